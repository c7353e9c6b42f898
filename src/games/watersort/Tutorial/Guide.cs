namespace WaterSort;

/// <summary>The tutorial: one guided pour on level 1 and three on level 2. It runs only in the launch that first plays.</summary>
internal sealed class Guide
{
    public const string _Key = "WaterSortGuide";
    public const string SameColorText = "顶部{0}颜色相同{1}，才可以倒入";

    private const string TapText = "点击瓶子，倒入{0}相同颜色{1}的水";
    private const int FirstStepOfLevel2 = 2;

    /// <summary>The next step to show.</summary>
    private int _Step;

    public Guide()
    {
        // On any other level a forced pour could be refused, which would leave the screen locked.
        _OnGuide = PrefsMgr.GetInt(_Key) == 0 && GameParams._CurLv == 1;
        PrefsMgr.SetInt(_Key, 1, rightNow: true);
    }

    public static IReadOnlyList<GuideStep> Steps { get; } =
    [
        new(MsgID.WaterGuide1, 0, GuideArrow.Big, TapText, Color: 1),
        new(MsgID.WaterGuide2, 1, GuideArrow.Small, TapText, Color: 1),
        new(MsgID.WaterGuide3, 0, GuideArrow.None, "只有相同颜色液体，才可以相互倒入瓶子顶部！"),
        new(MsgID.WaterGuide4, 2, GuideArrow.Small, "任何颜色都可以倒入空瓶"),
        new(MsgID.WaterGuide5, 1, GuideArrow.None, SameColorText, Color: 2),
        new(MsgID.WaterGuide6, 0, GuideArrow.Small, SameColorText, Color: 2),
        new(MsgID.WaterGuide7, 1, GuideArrow.None, SameColorText, Color: 1),
        new(MsgID.WaterGuide8, 2, GuideArrow.Small, SameColorText, Color: 1),
    ];

    public bool _OnGuide { get; private set; }

    /// <summary>Shows the first step of the level that starts. One that was left half way is guided afresh.</summary>
    public void OnLevelStarted()
    {
        _Step = GameParams._CurLv switch { 1 => 0, 2 => FirstStepOfLevel2, _ => Steps.Count };
        Update();
    }

    public void Update()
    {
        if (!_OnGuide || (_Step == FirstStepOfLevel2 && GameParams._CurLv != 2)) return;

        if (_Step < Steps.Count) Msg.Send(Steps[_Step++].Message);
        else _OnGuide = false;
    }

    public void OnPourEnded()
    {
        if (!_OnGuide) return;
        Stage.Root.Touchable = true;
        if (_Step > FirstStepOfLevel2) Update();
    }
}
