namespace Dice;

/// <summary>What a tip says, by the page of its layout.</summary>
internal enum GuideTip
{
    DragSingle,
    Rotate,
    DragPiece,
    Tap,
}

/// <summary>The lessons' arrow, tip, hand and text.</summary>
internal static class GuideManager
{
    private const string FirstSevenKey = "MergeUP7";
    private const int GiftSevens = 2;
    private const float HandSeconds = 1.5f;
    private const float TextY = 200;

    private static Component? _Jiantou;
    private static Component? _GuideTap;
    private static Component? _Hand;
    private static Component? _GuideText;
    private static (Vector2 Start, Vector2 End) _path;

    /// <summary>Hears of every merged die, and starts lesson B at the first seven ever.</summary>
    public static void MaxGuide(int value)
    {
        if (value != DieValue.Seven || PrefsMgr.GetInt(FirstSevenKey) != 0) return;
        PrefsMgr.SetInt(FirstSevenKey, 1);
        FactoryMgr._GuideMax7 = GiftSevens;
        StaticTool._IsGuideB = true;
        Msg.Send(MsgID.DiceFreeShuffle);
    }

    /// <summary>Stands the arrow on one cell, or on a pair of them.</summary>
    public static void SetJiantou(int a, int b) =>
        Place(ref _Jiantou, "Game", "_GuideJiantou", DiceDataMgr.GetPos(a, b));

    public static void SetTap(Vector2 point, GuideTip tip, float scale = 1)
    {
        Component widget = Place(ref _GuideTap, "Game", "_GuideTips", point);
        widget.SetScale(scale);
        widget.Controller("status").Page = (int)tip;
    }

    public static void SetGuideText(string key) =>
        Place(ref _GuideText, "Game", "引导目标", new Vector2(Stage.Width / 2, TextY))._MText = key;

    /// <summary>The hand presses, slides, lets go, and starts over.</summary>
    public static void ShowHand(Vector2 start, Vector2 end)
    {
        _path = (start, end);
        Show();
    }

    /// <summary>Starts the hand again on its last path.</summary>
    public static void Show()
    {
        HideHand();
        Component hand = Place(ref _Hand, "UtilsPkg", "Guide", _path.Start);
        Transition press = hand.Transition("play2");
        press.Play(Slide);

        void Slide() => hand.TweenMove(_path.End, HandSeconds).Eased(Ease.SineInOut).Then(() => press.Play(Show));
    }

    public static void HideHand() => Remove(ref _Hand);

    public static void HideArrow() => Remove(ref _Jiantou);

    public static void HideTip() => Remove(ref _GuideTap);

    public static void HideText() => Remove(ref _GuideText);

    private static Component Place(ref Component? widget, string package, string item, Vector2 point)
    {
        widget ??= Packages.Create(package, item);
        (widget.Touchable, widget.Position) = (false, point);
        return DiceMain.Surface.Add(widget);
    }

    private static void Remove(ref Component? widget)
    {
        widget?.Dispose();
        widget = null;
    }
}
