using System.Globalization;

namespace JyCommon;

/// <summary>Keys of the local calendar, by which a rule sees that a new period has begun. Saves hold them.</summary>
public static class TimeUtils
{
    private const int DaysPerWeek = 7;
    private const int ReportZoneHours = 8;

    public static int _Year => Time.LocalNow.Year;

    public static int _Month => Time.LocalNow.Month;

    /// <summary>The day of the year, from 1.</summary>
    public static int _Day => Time.LocalNow.DayOfYear;

    /// <summary>The factor is 10, so November shares its key with the January after it.</summary>
    public static int _MonthKey => _Year * 10 + _Month;

    public static int _DayKey => _Year * 1000 + _Day;

    /// <summary>The weekday of the day before 1 January, with Sunday as 0.</summary>
    public static int _FirstWeekOnYear => ((int)Time.LocalNow.DayOfWeek - _Day % DaysPerWeek + DaysPerWeek) % DaysPerWeek;

    /// <summary>Changes on Sundays and at the new year.</summary>
    public static int _WeekKey => _Year * 100 + (_Day + _FirstWeekOnYear) / DaysPerWeek;

    /// <summary>The date in UTC+8, by which the usage report counts days.</summary>
    public static string GetToDay() => Time.UtcNow.AddHours(ReportZoneHours).ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
}
