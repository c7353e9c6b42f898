namespace JyCommon;

/// <summary>
/// Coins that are already in the wallet, and saved with whatever earned them, but still on their way to the coin button. The
/// button counts them only as they land, so that what the player sees follows the flight. A sender's coins wait for its next
/// flight, which takes all of them.
/// </summary>
public static class CoinsInFlight
{
    /// <summary>For each sender with coins held: those that wait for a flight, and its flights in the air.</summary>
    private static readonly Dictionary<object, (int Waiting, int Flights)> Senders = new(ReferenceEqualityComparer.Instance);

    /// <summary>The coins that the buttons don't show yet.</summary>
    public static int Held { get; private set; }

    /// <summary>What a coin button shows of a balance.</summary>
    public static int Shown(int balance) => Math.Max(0, balance - Held);

    /// <summary>Keeps coins that a sender is about to credit off the buttons until its next flight has landed.</summary>
    public static void Hold(object sender, int coins)
    {
        coins = Math.Max(0, coins);
        Held = int.CreateSaturating((long)Held + coins);
        (int waiting, int flights) = Senders.GetValueOrDefault(sender);
        Senders[sender] = (int.CreateSaturating((long)waiting + coins), flights);
    }

    /// <summary>Starts a flight of the sender, which takes the coins that wait. It answers how many.</summary>
    public static int TakeOff(object sender)
    {
        (int waiting, int flights) = Senders.GetValueOrDefault(sender);
        Senders[sender] = (0, flights + 1);
        return waiting;
    }

    /// <summary>Whether a flight of the sender has yet to land.</summary>
    public static bool IsFlying(object sender) => Senders.GetValueOrDefault(sender).Flights > 0;

    /// <summary>Ends a flight of the sender, and shows the coins that it took.</summary>
    public static void Land(object sender, int coins)
    {
        Held = Math.Max(0, Held - Math.Max(0, coins));
        (int waiting, int flights) = Senders.GetValueOrDefault(sender);
        if (waiting == 0 && flights <= 1) Senders.Remove(sender);
        else Senders[sender] = (waiting, Math.Max(0, flights - 1));
        Msg.Send(MsgInt.RefashCoin, Msg.GetCoins());
    }
}
