namespace JyCommon;

/// <summary>The two steps that most rewards take: a video before, and a flight to the coin button after.</summary>
public static class Rewards
{
    private const float FlightScale = 1.6f;
    private const int LastOfNineCoins = 8;

    /// <summary>Shows a rewarded video, and grants only if it was watched to the end.</summary>
    public static void ForVideo(Action grant) => Msg.ShowVideo(earned =>
    {
        if (earned) grant();
    });

    extension(UIBase window)
    {
        /// <summary>Flies nine coins from a point of the stage. By the time they land, the window may be gone.</summary>
        public void FlyCoins(Vector2 start, Action landed) =>
            Msg.PlayLoopBeizer(start, window._CoinBtnPos, landed, window._CoinIcon, FlightScale, null, LastOfNineCoins);

        /// <summary>Flies one copy of a picture from where it stands.</summary>
        public void FlyItem(Node picture, Action landed) =>
            Msg.PlayLoopBeizer(picture.GlobalCenter, window._CoinBtnPos, landed, window._CoinIcon, FlightScale, picture.Icon, 0);
    }
}
