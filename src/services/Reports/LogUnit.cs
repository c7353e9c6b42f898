namespace JyCommon;

/// <summary>
/// The usage record of one day. The fields are in the order, and have the names, of its JSON and its wire text.
/// </summary>
internal sealed class LogUnit
{
    public string device_id = "";
    public int launches;

    /// <summary>The day in UTC+8, as "yyyy-MM-dd".</summary>
    public string update_time = "";

    public string app_key = "";
    public int channel = 0;
    public string country = "";
    public string version = "";

    public override string ToString() => $"{device_id}|{launches}|{update_time}|{app_key}|{channel}|{country}|{version}";
}
