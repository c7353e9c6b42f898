/*
 * Stores the stars of a won level, plays the celebration on timers and picks the next destination
 * when the window closes. SetValue does the booking and schedules ShowStar for each star, while
 * OnClose chooses between the next level and the map.
 */
namespace QuilloLevel;

/// <summary>Books and celebrates a win, and sends the player on to the next level or to the map.</summary>
internal class WinOverWnd(string layout = "WinOverWnd-null") : BubbleGameWnd(layout)
{
    private const int LastStraightOnLevel = 2;
    private const int FirstInterstitialLevel = 7;
    private const int OnlineGuideLevel = 10;
    private const float FirstStarSeconds = 1.7f;
    private const float StarGapSeconds = 0.4f;
    private const int StarBurstScale = 2;

    public void SetValue(int level, int score, int stars)
    {
        GameParams._LvMgr.SetStar(level, stars);
        _Wnd.Child("_LvLab").MTextFormat("关卡{0}通过!", level + 1);
        ShowScore(score);
        if (level >= GameParams._OpenWinCombo)
        {
            _Wnd.Controller("_Model").Page = GameParams._ComboWin;
            _Wnd.Child("_DescLab").MTextFormat("你获得了{0}等级勋章", GameParams._ComboWin);
            _Wnd.Transition("_Move").Play();
        }

        Victory_Right.Get(new Vector2(Stage.Width, -Stage.Height / 2), 1, 1);
        Victory_Left.Get(new Vector2(0, -Stage.Height / 2), 1, 1);
        // With three stars they appear after 1.7, 2.1 and 2.5 seconds; with none, nothing is
        // scheduled. The foreach gives each callback its own number, whereas a for loop's counter
        // would be shared and already past the end.
        foreach (int number in Enumerable.Range(1, stars))
            Tween.After(FirstStarSeconds + (number - 1) * StarGapSeconds, () => ShowStar(number)).For(_Wnd);
    }

    protected override void OnOpen()
    {
        SetTitle("胜利[大]");
        Msg.Send(MsgInt.AnalyticsLvSuccess, GameParams._CurLv);
        // Close is virtual: in WinOverWnd_Reward this button runs the override, which shows the
        // gift before the window goes.
        _Wnd.Child("_PlayBtn").OnClick(Close);
        Msg.PlaySound("QLO-结算面板");
        base.OnOpen();
    }

    protected override void OnClose()
    {
        base.OnClose();
        // Level indexes up to 2 lead straight into the next level, 3 to 6 to the map, and 7
        // upwards to the map after an interstitial.
        if (GameParams._CurLv <= LastStraightOnLevel) Msg.Send(MsgInt.OpenBubble, GameParams._CurLv + 1);
        else if (GameParams._CurLv >= FirstInterstitialLevel) Msg.ShowInterstitial(_ => GoToMap());
        else GoToMap();
    }

    private static void GoToMap()
    {
        Msg.Send(MsgID.CloseBubble);
        Msg.Send(MsgInt.OpenBubbleLevelWnd, OnlineGuideLevel);
    }

    private void ShowStar(int number)
    {
        Component star = _Wnd.Child<Component>($"_Star{number}");
        Msg.PlaySound($"QLO-结算星星{number}");
        // The star is raised for the length of its burst, and the effect's callback puts it back
        // on the UI layer.
        star.Layer = AppParam._CoinTopLayer;
        // The effect's vertical axis runs the other way, so a star at y 300 gets its burst at y
        // -300.
        Vector2 inEffectSpace = star.GlobalCenter with { Y = -star.GlobalCenter.Y };
        StarEffect.Get(inEffectSpace, StarBurstScale, StarBurstScale, () => star.Layer = AppParam._UILayer);
        star.Transition("show").Play();
    }
}
