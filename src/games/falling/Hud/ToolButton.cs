namespace Falling;

/// <summary>
/// The hint or the undo button: locked until the best is high enough, then good for some uses, which a video refills.
/// </summary>
internal sealed class ToolButton
{
    private const int FirstUses = 10;
    private const string UnlockTip = "单局得到{0}分解锁";
    private const int UsesPerVideo = 3;

    private readonly Button _button;
    private readonly string _countKey;
    private readonly string _unlockKey;
    private readonly int _unlockBest;

    public ToolButton(Button button, string countKey, string unlockKey, int unlockBest)
    {
        (_button, _countKey, _unlockKey, _unlockBest) = (button, countKey, unlockKey, unlockBest);
        button.Child("_Need").Text = unlockBest.ToString();
    }

    /// <summary>The pages of the button's "_Status".</summary>
    private enum Look
    {
        Count,
        Video,
        Locked,
    }

    public bool IsEmpty => Uses <= 0;

    /// <summary>A locked button still answers a tap, with what unlocks it.</summary>
    public bool IsLocked => _button.Grayed;

    private int Uses
    {
        get => PrefsMgr.GetInt(_countKey, FirstUses);
        set
        {
            PrefsMgr.SetInt(_countKey, value);
            Redraw();
        }
    }

    /// <summary>Hides the button for the lesson, or shows it and unlocks it for good if the best allows.</summary>
    public void Refresh()
    {
        _button.Visible = !ZiravodParam._IsGuide;
        if (!_button.Visible) return;

        if (ZiravodParam._MaxScore >= _unlockBest && PrefsMgr.GetInt(_unlockKey) <= 0) PrefsMgr.SetInt(_unlockKey, 1);
        _button.Grayed = PrefsMgr.GetInt(_unlockKey) <= 0;
        Redraw();
    }

    public void Spend()
    {
        Uses--;
        Msg.CompleteTask(TaskType.Daily_Tools);
    }

    public string LockedTip() => MutilLge.Format(UnlockTip, _unlockBest);

    public void OfferRefill() => Msg.ShowVideo(earned =>
    {
        if (earned) Uses = UsesPerVideo;
    });

    private void Redraw()
    {
        _button.Controller("_Status").Page = (int)(IsLocked ? Look.Locked : IsEmpty ? Look.Video : Look.Count);
        _button.Title = Uses.ToString();
    }
}
