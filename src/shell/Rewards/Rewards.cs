namespace JyCommon;

/// <summary>
/// The steps that most rewards take: a video before, the credit, and a flight to the coin button after. A reward is credited when
/// it is earned, in the same frame as whatever the claim stores, so that both reach the disk in one save; the flight only shows it.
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

    /// <summary>Credits coins that no flight shows, such as a gift owed by a launch that was cut off.</summary>
    /// <param name="reason">Goes to the analytics; none sends nothing there.</param>
    public static void Credit(int coins, string? reason)
    {
        if (reason is null) Msg.Send(MsgInt.InCome, coins);
        else Msg.InComeCoins(coins, reason);
    }

    extension(UIBase window)
    {
        /// <summary>
        /// Whether the window may pay a claim: it is open and not leaving, and no coins that it paid are still in the air. A claim
        /// pays once: a second tap before its coins land finds them in the air, and one after finds the window closing or nothing
        /// left to claim.
        /// </summary>
        public bool CanPay => window._Exist && !window.IsClosing && !CoinsInFlight.IsFlying(window);

        /// <summary>
        /// Credits coins now, in the frame of whatever earned them. The coin buttons leave them out until the window's next coin
        /// flight has landed.
        /// </summary>
        public void Credit(int coins, string? reason)
        {
            CoinsInFlight.Hold(window, coins);
            Rewards.Credit(coins, reason);
        }

        /// <summary>
        /// Flies nine coins from a point of the stage to the coin button, for all that the window has credited since its last
        /// flight, and has the buttons count them when the last has landed. By then the window may be gone. <paramref name="landed"/>
        /// runs after the last landing.
        /// </summary>
        public void ShowFlight(Vector2 start, Action? landed = null)
        {
            int coins = CoinsInFlight.TakeOff(window);
            Msg.PlayLoopBeizer(start, window._CoinBtnPos, Landed, window._CoinIcon, FlightScale, null, LastOfNineCoins);

            void Landed()
            {
                CoinsInFlight.Land(window, coins);
                landed?.Invoke();
            }
        }

        /// <summary>Flies one copy of the picture of an item, which is granted as it is earned, from where the picture stands.</summary>
        public void ShowFlight(Node item) =>
            Msg.PlayLoopBeizer(item.GlobalCenter, window._CoinBtnPos, null, window._CoinIcon, FlightScale, item.Icon, 0);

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
