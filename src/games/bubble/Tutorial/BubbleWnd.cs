/*
 * Pairs levels with the cards of the bubbles they introduce, and shows one card until its button
 * closes the window; the card is the caller's to pick, since opening never consults the table.
 */
namespace QuilloLevel;

/// <summary>Introduces a special bubble at the start of the first level that has it.</summary>
internal sealed class BubbleWnd() : BubbleGameWnd("BubbleWnd")
{
    /// <summary>By level, from 0.</summary>
    public static IReadOnlyDictionary<int, BubbleCard> NewBubbles { get; } = new Dictionary<int, BubbleCard>
    {
        [11] = new("dj_1", "石头泡泡", "不可被消除，消除周围泡泡可掉落！"),
        [13] = new("tjicon", "双色泡泡", "用泡泡中存在的任意两种颜色击中可消除！"),
        [20] = new("LockIcon", "锁链泡泡", "同色泡泡内击中链条两次以上打破并解锁它们！"),
        [23] = new("StarIcon", "变色泡泡", "每次碰到泡泡都会变色！"),
        [34] = new("QiSeIcon", "同色泡泡", "命中任何泡泡，同色的泡泡都会爆炸！"),
        [40] = new("dj_6", "铁球泡泡", "不可被消除，只能被炸弹道具爆破"),
        [44] = new("SubIcon", "减法泡泡", "如果直接弹爆，会扣除一个泡泡作为惩罚！"),
        [65] = new("IceIcon", "冰冻泡泡", "隔离泡泡，同色泡泡击中两次，冰被消除！"),
        [74] = new("AddIcon", "加号泡泡", "直接爆破获得一个额外泡泡！"),
        [89] = new("dj_8", "黑洞泡泡", "击中它的泡泡会被吸收进去！"),
    };

    public void Open(BubbleCard card)
    {
        // The inherited Open runs first, as in GuideWnd, and only then are the title, card and
        // button filled in.
        Open();
        SetTitle("新泡泡");
        ShowCard(card, "item");
        _Wnd.Child("_OkBtn").OnClick(Close);
    }
}
