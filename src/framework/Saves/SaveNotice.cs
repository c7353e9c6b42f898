namespace JyCommon;

/// <summary>Tells the player, above everything else, while progress can't be saved, and goes once saving works again.</summary>
public sealed class SaveNotice : Behaviour
{
    public const string Item = "SaveNotice";

    private Component? _notice;

    protected override bool RunsWhilePaused => true;

    protected override void OnFrame()
    {
        if (Store.IsFailing) Show();
        else Hide();
    }

    private void Show()
    {
        if (_notice is null)
        {
            _notice = Stage.Overlay.Add(Packages.Create(UIPkgMgr.Package, Item));
            _notice.Transition("in").Play();
        }

        // Screens that take over the game come and go above it.
        if (Stage.Overlay.Children[^1] != _notice) Stage.Overlay.Add(_notice);
    }

    private void Hide()
    {
        _notice?.Dispose();
        _notice = null;
    }
}
