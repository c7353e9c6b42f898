/*
 * Puts texts into the layouts that hold them and calls shoot after each, so that the caller can
 * look at every one in its box. Singles lists the plain cases as layout, label path and keys; the
 * calls after it handle texts that need a number, a task's own parameters or a tip. All of them go
 * through the local ShowEach, which keeps one layout on the stage at a time.
 */
using QuilloLevel;

namespace Pomelu.Tests.Looks;

/// <summary>The texts that code sets and no tour comes by, each put into its box.</summary>
internal sealed class RareTexts : ITour
{
    private static readonly (string Layout, string Label, string[] Keys)[] Singles =
    [
        ("Services/Notice", "title", ["已复制到剪贴板", "找不到可以打开它的应用", "您的手机没有可使用的邮件应用程序"]),
        ("Services/Leaderboards", "measure", [.. GameInfo.All.Select(game => game.Measure)]),
        ("Game/引导目标", "title", ["追求更高的分数!"]),
        ("Game/VexaAddOneWnd", "_GuideLab/title", ["好！{0}点击旋转方块！"]),
        ("Game/WaterGameWnd", "_TipsLabel/title", ["只有相同颜色液体，才可以相互倒入瓶子顶部！", "需要瓶子放下才能使用", "没有可以撤回的操作"]),
        ("Game/ZiravodMain", "_TopText2/title", ["无可移动方块", "无可返回步数"]),
        ("Game/PauseTipWnd", "_BtmPanel/title", ["回到主界面!"]),
        ("Game/PauseTipWnd", "_DescLabel", ["你确定要回到主界面吗?"]),
        ("Game/PauseTipWnd", "OKBtn", ["离开"]),
        ("Game/BubbleWnd", "_DescLab1", [.. BubbleWnd.NewBubbles.Values.Select(card => card.Name)]),
        ("Game/BubbleWnd", "_DescLab2", [.. BubbleWnd.NewBubbles.Values.Select(card => card.Description)]),
        ("Game/GuideWnd", "_DescLab1", [.. Tool.All.Select(tool => tool.Card.Name)]),
        ("Game/GuideWnd", "_DescLab2", [.. Tool.All.Select(tool => tool.Card.Description)]),
        ("Game/ShopTipsWnd", "_BtmPanel/title", [.. Tool.All.Select(tool => tool.Card.Name)]),
        ("Game/ShopTipsWnd", "_Desc", [.. Tool.All.Select(tool => tool.Card.Description)]),
    ];

    public string Name => "rare";

    public void Walk(HeadlessHost game, Action<string> shoot)
    {
        // The line break fills the {0} of a key such as the VexaAddOneWnd one; keys without a slot
        // have no place for it.
        foreach ((string layout, string label, string[] keys) in Singles)
            ShowEach(layout, keys, (screen, key) => screen.Child(label).MTextFormat(key, "\n"));

        ShowEach("UtilsPkg/HitTxt", [99], (notice, level) => notice.Child("title1").MTextFormat("等级大于{0}解锁", level));
        ShowEach("Game/ZiravodMain", [2000], (screen, best) => screen.Child("_TopText2/title").MTextFormat("单局得到{0}分解锁", best));
        ShowEach("Game/TaskRow", TaskManager.GetDatas(), (row, task) =>
        {
            row.Child("title")._MText = task.Name;
            row.Child("desc").MTextFormat(task.Desc, task.IntParams);
        });

        // The items only set how many rounds are run, one for each tip; ShowNextOn is not told
        // which tip to show.
        foreach (string card in (string[])["TipBanner", "TipRectangle", "TipCard"])
            ShowEach($"Services/{card}", Tips.All, (screen, _) => Tips.ShowNextOn(screen));

        // One component serves all the items of a call, so fill must overwrite whatever the item
        // before it left there.
        void ShowEach<T>(string layout, IEnumerable<T> items, Action<Component, T> fill)
        {
            Component screen = Stage.Root.Add(Packages.Create("ui://" + layout));
            foreach (T item in items)
            {
                fill(screen, item);
                shoot(layout);
            }

            // Without this the layout would stay on the stage and be looked over again with the
            // next one.
            screen.Dispose();
        }
    }
}
