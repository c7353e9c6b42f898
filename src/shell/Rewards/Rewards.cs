namespace JyCommon;

/// <summary>
/// The two steps that most rewards take: a video before, and a flight to the coin button after. A reward is credited when it is
/// earned, in the same frame as whatever the claim stores, so that both reach the disk in one save; the flight only shows it.
/// </summary>
public static class Rewards
{
    private const float FlightScale = 1.6f;
    private const int LastOfNineCoins = 8;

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
        if (reason is null) Msg.Send(MsgID.InCome, coins);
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

        /// <summary>Flies nine coins that have been paid already, and calls back after the last has landed.</summary>
        public void FlyCoins(Vector2 start, Action landed) =>
            Msg.PlayLoopBeizer(start, window._CoinBtnPos, landed, window._CoinIcon, FlightScale, null, LastOfNineCoins);
    }
}
