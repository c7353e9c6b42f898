namespace JyCommon;

/// <summary>
/// Coins that are already in the wallet, and saved with whatever earned them, but still on their way to the coin button. The
/// button counts them only as they land, so that what the player sees follows the flight.
/// </summary>
public static class CoinsInFlight
{
    /// <summary>The coins that the buttons don't show yet.</summary>
    public static int Held { get; private set; }

    /// <summary>What a coin button shows of a balance.</summary>
    public static int Shown(int balance) => Math.Max(0, balance - Held);

    /// <summary>Keeps coins that are about to be credited off the buttons until <see cref="Land"/>.</summary>
    public static void Hold(int coins) => Held = int.CreateSaturating((long)Held + Math.Max(0, coins));

    /// <summary>Shows coins that have landed.</summary>
    public static void Land(int coins)
    {
        Held = Math.Max(0, Held - Math.Max(0, coins));
        Msg.Send(MsgInt.RefashCoin, Msg.GetCoins());
    }
}
