namespace JyCommon;

/// <summary>
/// The two steps that most rewards take: a video before, and a flight to the coin button after. A reward is credited when it is
/// earned, in the same frame as whatever the claim stores, so that both reach the disk in one save; the flight only shows it.
/// </summary>
public static class Rewards
{
    private const float FlightScale = 1.6f;
    private const int LastOfNineCoins = 8;

    /// <summary>How far the middle of a flying coin keeps from a text: about half a coin as it flies.</summary>
    private const float CoinClearance = 40;

    /// <summary>The points between two of a flight's path that are looked at, so that a coin can't step over a text.</summary>
    private const int StepsPerLeg = 4;

    /// <summary>Shows a rewarded video, and grants only if it was watched to the end.</summary>
    public static void ForVideo(Action grant) => Msg.ShowVideo(earned =>
    {
        if (earned) grant();
    });

    /// <summary>
    /// Credits coins that a flight will show: the coin buttons leave them out until <see cref="LandCoins"/>. A
    /// <paramref name="reason"/> goes to the analytics.
    /// </summary>
    public static void Credit(int coins, string? reason)
    {
        CoinsInFlight.Hold(coins);
        if (reason is null) Msg.Send(MsgInt.InCome, coins);
        else Msg.InComeCoins(coins, reason);
    }

    extension(UIBase window)
    {
        /// <summary>
        /// Credits coins now and flies nine of them from a point of the stage; the coin buttons count them as they land. By then
        /// the window may be gone. <paramref name="landed"/> runs after the last landing.
        /// </summary>
        public void PayCoins(Vector2 start, int coins, string? reason, Action? landed = null)
        {
            Credit(coins, reason);
            window.LandCoins(start, coins, landed);
        }

        /// <summary>Flies nine coins that were credited already, and has the coin buttons count them as they land.</summary>
        public void LandCoins(Vector2 start, int coins, Action? landed = null) => window.FlyCoins(start, () =>
        {
            CoinsInFlight.Land(coins);
            landed?.Invoke();
        });

        /// <summary>Grants an item now and flies one copy of its picture from where it stands.</summary>
        public void GrantItem(Node picture, Action grant)
        {
            grant();
            Msg.PlayLoopBeizer(picture.GlobalCenter, window._CoinBtnPos, null, window._CoinIcon, FlightScale, picture.Icon, 0);
        }

        /// <summary>
        /// Where coins bound for the coin button start so that they cross no text of the window on their way: the point itself, or
        /// else just above the highest text in their way, under which they then rise.
        /// </summary>
        public Vector2 ClearOfTexts(Vector2 start)
        {
            Box[] texts = [.. window._Wnd.Descendants().OfType<Label>().Where(text => text.IsShown && text.Text.Length > 0)
                .Select(InkOf)];
            for (int tried = 0; tried < texts.Length && FirstCrossed(texts, start, window._CoinBtnPos) is { } text; tried++)
                start = start with { Y = text.Top - CoinClearance };
            return start;
        }

        /// <summary>Flies nine coins that have been paid already, and calls back after the last has landed.</summary>
        public void FlyCoins(Vector2 start, Action landed) =>
            Msg.PlayLoopBeizer(start, window._CoinBtnPos, landed, window._CoinIcon, FlightScale, null, LastOfNineCoins);
    }

    /// <summary>The highest of the texts that a flight from a point to another passes within reach of, if any.</summary>
    private static Box? FirstCrossed(Box[] texts, Vector2 start, Vector2 end)
    {
        Vector2[] path = [start, .. Beizer.PathOf(start, end, BeizerMgr.QueueBulge)];
        IEnumerable<Vector2> passed = path.Zip(path.Skip(1))
            .SelectMany(leg => Enumerable.Range(0, StepsPerLeg).Select(step => Vector2.Lerp(leg.First, leg.Second, (float)step / StepsPerLeg)));
        Box[] crossed = [.. texts.Where(text => passed.Any(text.Reaches))];
        return crossed.Length > 0 ? crossed.MinBy(text => text.Top) : null;
    }

    /// <summary>The part of a text's box on the stage that its letters take up across, at full height.</summary>
    private static Box InkOf(Label text)
    {
        (Vector2 topLeft, Vector2 bottomRight) = (text.LocalToGlobal(Vector2.Zero), text.LocalToGlobal(text.Size));
        float box = bottomRight.X - topLeft.X;
        float ink = Math.Min(text.NaturalWidth * box / Math.Max(text.Width, 1), box);
        float left = text.Align switch
        {
            Align.Left => topLeft.X,
            Align.Right => bottomRight.X - ink,
            _ => (topLeft.X + bottomRight.X - ink) / 2,
        };
        return new Box(left, topLeft.Y, left + ink, bottomRight.Y);
    }

    /// <summary>A text's place on the stage.</summary>
    private readonly record struct Box(float Left, float Top, float Right, float Bottom)
    {
        /// <summary>Whether a coin whose middle is at a point would touch the text.</summary>
        public bool Reaches(Vector2 point) =>
            point.X > Left - CoinClearance && point.X < Right + CoinClearance
            && point.Y > Top - CoinClearance && point.Y < Bottom + CoinClearance;
    }
}
