/*
 * Lists the entries of Language.All as buttons, in that order, and hands a click to LgeMgr, which
 * stores the choice and announces the change.
 */
namespace JyCommon;

/// <summary>The language picker.</summary>
public sealed class LanguageWnd : UIBase
{
    public override string _PkgName => "Game";

    public override string _WndName => "LanguageWnd";

    public override void ChangeLge() => SetTitle("语言！");

    protected override void OnOpen()
    {
        ListView list = _Wnd.Child<ListView>("_List");
        list.ItemRenderer = (index, item) => ShowChoice((Button)item, Language.All[index]);
        list.Count = Language.All.Count;
        base.OnOpen();
    }

    private static void ShowChoice(Button button, Language language)
    {
        button.Title = language.DisplayName;
        button.Icon = language.FlagAddress;
        // LgeMgr._Current is always an entry of Language.All, so exactly one choice matches.
        button.Selected = language == LgeMgr._Current;
        // Needs the Name: SetLanguage would turn a Code such as "de" into English.
        button.OnClick(() => LgeMgr.SetLanguage(language.Name));
    }
}
