namespace JyCommon;

/// <summary>The requests on the bus. The note names the payload of those that carry one.</summary>
public enum MsgID : ushort
{
    // Tasks and achievements
    CompleteTask = 1, // MsgTaskType
    OpenTaskWnd = 2,
    HideTaskWnd = 3,
    TaskRed = 4, // MsgInt
    GetTaskRed = 5,
    TaskList = 6,
    ChengjiuTip = 8, // MsgTaskData
    ShowScoreTip = 9, // MsgInt

    // Idle screen, settings and prompts
    OpenStopWnd = 11,
    OpenSettingWnd = 12,
    OpenLanguageWnd = 13,
    OpenHelpWnd = 14,
    SendEmail = 15,
    OpenPrivacyURL = 16,
    ChangeLge = 17,
    OpenGoodWnd = 18, // MsgInt
    SendGood = 19,
    CanReview = 20,

    // Pause window, experience and coin flights
    OpenPauseWnd = 21, // MsgInt
    UpLv = 22, // MsgInt
    GetLv = 23,
    GetExp = 24,
    GetExpInt = 25,
    PlayBeizer = 26, // MsgCbVec2Img
    PlayLoopBeizer = 27, // MsgCbVec2Img

    // Advertising
    AdsPos = 28, // MsgInt
    ShowVideo = 29, // MsgCallBackBool
    HasVideo = 30,
    HasInterstitialVideo = 31,
    ShowInterstitial = 32, // MsgCallBackBool
    ShowIntersVideo = 33, // MsgCallBackBool

    // Lobby
    MainSelectGame = 34, // MsgInt
    OpenMain = 35,
    HideMain = 36,
    OpenExitWnd = 37,
    OpenSplash = 38,

    // Wallet and rewards
    OpenOnlineRewardWnd = 39,
    OpenShopTipsWnd = 40, // MsgInt
    OpenShop = 41, // MsgInt or MsgNil
    HideShop = 42,
    OpendShop = 43,
    GetCoin = 44,
    UseCoin = 45, // MsgInt
    InCome = 46, // MsgInt
    RefashCoin = 47, // MsgInt
    GetPrice = 48, // MsgInt
    OpenFreeCoins = 49,
    OpenSignWnd = 51,
    OpenShowCoin = 52, // MsgCallBackBoolStr
    GetFirstLoginDay = 53,
    OpenSpinWnd = 54,

    // Sound and vibration
    PlayClipSound = 55, // MsgString
    SwitchSoundStatus = 56, // MsgInt
    SwitchBgSoundStatus = 57, // MsgInt
    GetSoundStatus = 58,
    GetBgSoundStatus = 59,
    PlayLoopSound = 60, // MsgString
    StopLoopSound = 61, // MsgNil or MsgString
    PlayBgSound = 62, // MsgString
    SetVibrator = 63, // MsgInt2
    OpenVibrator = 64, // MsgInt
    VibratorStatus = 65,

    // Sharing and pausing
    OnShare = 66,
    OpenShareFriend = 67,
    AutoOpenWnd = 68,
    Pause = 69,
    Play = 70,

    // Leaderboards
    OpenPhb = 71,
    OpenSourcePhb = 72,
    ReportScore = 73, // MsgStringLong
    BeginRealTimePhb = 74, // MsgString
    CompareScore = 75, // MsgInt
    GetRank = 76,
    GetMyRank = 77,
    GetPreScore = 78,
    RefashPhb = 79,

    // Start-up, idleness and analytics
    NoClicksForLongTime = 80,
    InitMgrCtrl = 81,
    JyLogLogin = 82,
    AnalyticsLog = 83, // MsgString2
    AnalyticsLvEnter = 84, // MsgInt
    AnalyticsLvSuccess = 85, // MsgInt
    AnalyticsLvFail = 86, // MsgInt
    GetTableStatus = 87,

    // Water sort
    OpenWaterSort = 88,
    WaterRestart = 89,
    OpenGuide = 92, // MsgInt2
    RefashTheme = 93,
    CloseWater = 94,
    TestPullBottle = 95, // MsgInt2
    TestNormalWaterEffect = 96,
    TestPourWaterEffect = 97,
    WaterGuide1 = 98,
    WaterGuide2 = 99,
    WaterGuide3 = 100,
    WaterGuide4 = 101,
    WaterGuide5 = 102,
    WaterGuide6 = 103,
    WaterGuide7 = 104,
    WaterGuide8 = 105,
    NextGuide1 = 106,
    RefashBgTheme = 107,
    RefashBottleTheme = 108,

    // Sent by the plain pause window
    LaunchRestart = 123,
    LaunchClose = 125,

    // Block puzzle
    StartVexaAddOne = 146,
    RefashVexaGroup = 147,
    ElsAddScore = 148, // MsgInt3
    RefashButtom = 149, // MsgInt
    SwitchButtom = 150, // MsgInt2
    RestartVexa = 151, // MsgInt
    CloseVexa = 152,
    GetDPos = 153, // MsgVec2B
    SwitchBtm = 154, // MsgVexaGroupUI
    PlayNoCoin = 155,
    OpenNoMoveWnd = 156,
    OverVexa = 157,
    OpenVexaOverWnd = 158,
    PushD = 159,
    ElsMaxScore = 160,
    ElsScore = 161,
    ElsBest = 162, // MsgInt
    ElsGuide1 = 163,
    ElsUnGuide1 = 164, // MsgInt
    ElsGuide2_1 = 165,
    ElsGuide2_2 = 166,
    ElsGuide3 = 167,
    ElsExitGuide = 168,
    ElsClearAllTip = 169,
    ElsGuideStorage = 170,
    PlareStar = 171,
    AddShow = 172, // MsgInt
    RefashTools = 173,

    // Screen and theme
    OpenOnOff = 233,
    ScreenSwitch = 238,
    ChangeTheme = 240,

    // Dice merge
    DiceDropError = 243,
    DiceRefreshSuper = 244, // MsgInt2Vec2
    DiceStartEffectWnd = 245,
    OpenShuffleShop = 246, // MsgInt2Cb
    DiceFreeShuffle = 247,
    DiceGuide = 248,
    DiceGuideHide = 249, // MsgInt
    DiceGuideEnd = 250,
    OpenReplayWnd = 251,
    DiceRefreshScore = 252,
    SelectedDiceTool = 253, // MsgInt
    DiceRefresh = 254,
    OpenDiceResultWnd = 255, // MsgInt2Cb
    DiceRestart = 256,
    OpenMergeWnd = 257, // MsgInt2Cb
    OpenDiceNullStep = 258, // MsgStringCb
    OpenDailyResultWnd = 259,
    OpenContinue = 260, // MsgInt2Cb
    OpenDiceWnd = 261,
    DiceClose = 263,
    DiceMax = 264,
    OpenDiceTool = 265,
    OpenDiceHighScoreWnd = 266,
    DiceMaskOpen = 267, // MsgInt2Cb

    // Bubble shooter
    OpenBubble = 268, // MsgInt or MsgNil
    BubbleWinOver = 269,
    BubbleBegin = 270,
    BubbleNextLv = 271,
    CloseBubble = 272,
    OpenBubbleLevelWnd = 273, // MsgInt or MsgNil
    BubbleFail = 274,
    EnterBubbleWnd = 276, // MsgInt
    ShowNearlyFinished = 277,

    // Falling blocks
    OpenZiravod = 278,
    RefreshDropLink = 279,
    ZiravodContinue = 280,
    ZiravodOnDrop = 281,
    ZiravodReStart = 283,
    ZiravodScore = 284,
    ZiravodHnit = 285, // MsgInt2
    ZiravodBack = 286,
    ZiravodAddLink = 287,
    ZiravodTouchEvent = 288,
    OpenZiravodResult = 289,
    OpenZiravodContinue = 290, // MsgInt
    OpenZiravodNewScore = 291,
    OpenZiravodStart = 292, // MsgInt2Cb
    OpenZiravodNoMove = 293, // MsgInt2Cb
    ZiravodClose = 294,
    TextLoop = 295, // MsgString
    TextTop = 296, // MsgInt
    TextTip = 298, // MsgString
}
