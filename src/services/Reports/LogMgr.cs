namespace JyCommon;

/// <summary>The daily usage report: counts launches in a record for the day, and sends it if an endpoint is set.</summary>
public sealed class LogMgr : MessagerBase, IMgr
{
    private const string _Key = "LogMgr.Key";
    private const string Path = "/index.php/api/index/index2";

    private string _AppKey = "";

    public void InitMgr()
    {
        _AppKey = Fields.At(SDKUtils.inst.RequestSign(), 1);
        SDKUtils.inst.Owner.Add<LogUpdate>();
        Bind(MsgID.JyLogLogin, OnLogin);
        OnLogin();
    }

    private static void Send(LogUnit record)
    {
        if (AppSettings.UsageEndpoint != "")
            DownloadJson.DownJson(DownloadJson.LogAddress(AppSettings.UsageEndpoint, Path, record.ToString()));
    }

    private void OnLogin()
    {
        if (SDKUtils.inst.GetDeviceID().Split(Fields.Separator).Take(3).FirstOrDefault(id => id != "") is not { } deviceId)
            return;

        LogUnit? record = JsonUtil.fromJson<LogUnit>(PrefsMgr.GetString(_Key));
        if (record?.update_time != TimeUtils.GetToDay())
        {
            // A record without a day is damage, and not the final count of an earlier one.
            if (record is { update_time.Length: > 0 }) Send(record);
            record = NewRecord(deviceId);
        }

        record.launches++;
        Send(record);
        PrefsMgr.SetString(_Key, JsonUtil.toJson(record));
    }

    private LogUnit NewRecord(string deviceId) => new()
    {
        device_id = deviceId,
        update_time = TimeUtils.GetToDay(),
        app_key = _AppKey,
        country = SDKUtils.inst.GetCountryCode(),
        version = Runtime.Version,
    };
}
