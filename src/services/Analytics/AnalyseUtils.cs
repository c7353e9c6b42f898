/*
 * Forwards events to the analytics provider, levels as text, and starts it with the key and
 * channel that the native side returns.
 */
namespace JyCommon;

/// <summary>Starts analytics on the first frame, and is the only code that calls it.</summary>
public sealed class AnalyseUtils : Behaviour
{
    internal static void Event(string name, string label) => Providers.Analytics.Event(name, label);

    internal static void StartLevel(int level) => Providers.Analytics.StartLevel(level.ToString());

    internal static void FinishLevel(int level) => Providers.Analytics.FinishLevel(level.ToString());

    internal static void FailLevel(int level) => Providers.Analytics.FailLevel(level.ToString());

    protected override void OnStart()
    {
        // At least three fields are needed: "x|key|chan" starts with "key" and "chan", while
        // "x|key" starts nothing.
        if (SDKUtils.inst.RequestSign().Split(Fields.Separator) is [_, var appKey, var channel, ..])
            Providers.Analytics.Start(appKey, channel);
    }
}
