using System.Globalization;

namespace Veritale.Scripts.Utils;

/// <summary>
/// How long ago something happened, in words, measured against the story's own clock. The clock and the words belong to the
/// running game and outlive its scenes.
/// </summary>
public static class TimeAgo
{
    public const int SECOND = 1;
    public const int MINUTE = 60;
    public const int HOUR = 3600;
    public const int DAY = 86400;
    public const int MONTH = 2592000;

    static State Current => Game.Current.Service<State>();

    /// <param name="useNow">Measure against the device's clock instead of the story's.</param>
    public static string From(DateTime date, bool useNow = false)
    {
        var words = Current.Config;
        var reference = useNow ? Clock.Now : Current.DateTime;
        var span = reference - date;
        var x = Math.Abs(span.TotalSeconds);
        if (x < 60) return span.Seconds == 1 ? words.LastOneSecond : Counted(span.Seconds, words.LastSecond);
        if (x < 120) return words.LastOneMinute;
        if (x < 2700) return Counted(span.Minutes, words.LastMinute);
        if (x < 5400) return words.LastOneHour;
        if (x < 86400) return Counted(span.Hours, words.LastHour);
        if (x < 172800) return words.LastOneDay;
        if (x < 2592000) return Counted(span.Days, words.LastDay);
        if (x < 31104000)
        {
            var months = (reference.Year - date.Year) * 12 + reference.Month - date.Month;
            return months < 2 ? words.LastOneMonth : Counted(months, words.LastMonth);
        }

        var years = (int)Math.Floor(span.Days / 365.0);
        return years < 2 ? words.LastOneYear : Counted(years, words.LastYear);
    }

    public static void SetCurrentTime(DateTime dateTime) => Current.DateTime = dateTime;

    /// <summary>Takes each text of <paramref name="config"/> that is not empty.</summary>
    public static void SetLocalize(TimeAgoLocalizeConfig config)
    {
        var words = Current.Config;
        static string Pick(string? given, string kept) => string.IsNullOrEmpty(given) ? kept : given;
        words.LastOneSecond = Pick(config.LastOneSecond, words.LastOneSecond);
        words.LastSecond = Pick(config.LastSecond, words.LastSecond);
        words.LastOneMinute = Pick(config.LastOneMinute, words.LastOneMinute);
        words.LastMinute = Pick(config.LastMinute, words.LastMinute);
        words.LastOneHour = Pick(config.LastOneHour, words.LastOneHour);
        words.LastHour = Pick(config.LastHour, words.LastHour);
        words.LastOneDay = Pick(config.LastOneDay, words.LastOneDay);
        words.LastDay = Pick(config.LastDay, words.LastDay);
        words.LastOneMonth = Pick(config.LastOneMonth, words.LastOneMonth);
        words.LastMonth = Pick(config.LastMonth, words.LastMonth);
        words.LastOneYear = Pick(config.LastOneYear, words.LastOneYear);
        words.LastYear = Pick(config.LastYear, words.LastYear);
    }

    static string Counted(int count, string unit) => count.ToString(CultureInfo.InvariantCulture) + " " + unit;

    /// <summary>The words, Thai unless the localised texts give others. "One" texts stand alone; the rest follow a number.</summary>
    public sealed class TimeAgoLocalizeConfig
    {
        public string LastOneSecond { get; set; } = "หนึ่งวินาทีก่อน";
        public string LastSecond { get; set; } = "วินาทีก่อน";
        public string LastOneMinute { get; set; } = "หนึ่งนาทีก่อน";
        public string LastMinute { get; set; } = "นาทีที่ผ่านมา";
        public string LastOneHour { get; set; } = "ชั่วโมงที่ผ่านมา";
        public string LastHour { get; set; } = "ชั่วโมงก่อน";
        public string LastOneDay { get; set; } = "เมื่อวาน";
        public string LastDay { get; set; } = "วันก่อน";
        public string LastOneMonth { get; set; } = "เดือนที่ผ่านมา";
        public string LastMonth { get; set; } = "เดือนก่อน";
        public string LastOneYear { get; set; } = "ปีที่ผ่านมา";
        public string LastYear { get; set; } = "ปีก่อน";

        /// <summary>The keys of the localised texts that replace the words, in the order of the properties.</summary>
        public static IReadOnlyList<string> Keys { get; } =
        [
            "last_one_second", "last_second", "last_one_minute", "last_minute", "last_one_hour", "last_hour",
            "last_one_day", "last_day", "last_one_month", "last_month", "last_one_year", "last_year",
        ];

        /// <summary>The words for the keys that <paramref name="text"/> knows; the others are left empty.</summary>
        public static TimeAgoLocalizeConfig FromTexts(Func<string, string?> text)
        {
            string Of(int key) => text(Keys[key]) ?? "";
            return new TimeAgoLocalizeConfig
            {
                LastOneSecond = Of(0), LastSecond = Of(1), LastOneMinute = Of(2), LastMinute = Of(3), LastOneHour = Of(4), LastHour = Of(5),
                LastOneDay = Of(6), LastDay = Of(7), LastOneMonth = Of(8), LastMonth = Of(9), LastOneYear = Of(10), LastYear = Of(11),
            };
        }
    }

    sealed class State
    {
        public TimeAgoLocalizeConfig Config { get; } = new();

        /// <summary>Year 1 until the story sets it.</summary>
        public DateTime DateTime { get; set; }
    }
}

public static class DateTimeExtension
{
    /// <summary>As written, without turning it into UTC, though it ends in "z".</summary>
    public static string ToISOString(this DateTime dateTime) =>
        dateTime.ToString("yyyy'-'MM'-'dd'T'HH':'mm':'ss'.'fff", CultureInfo.InvariantCulture) + "z";

    /// <summary>"invalid" unless <paramref name="s"/> is a date in its 64-bit binary form.</summary>
    public static string ToISOStringFromBinary(string s) => FromBinary(s) is { } date ? date.ToISOString() : "invalid";

    /// <inheritdoc cref="ToISOStringFromBinary"/>
    public static string ToDateTimeStringFromBinary(string s, string format)
    {
        try
        {
            return FromBinary(s) is { } date ? date.ToString(format, CultureInfo.InvariantCulture) : "invalid";
        }
        catch (FormatException)
        {
            return "invalid";
        }
    }

    static DateTime? FromBinary(string s)
    {
        if (!long.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var binary)) return null;
        try
        {
            return DateTime.FromBinary(binary);
        }
        catch (ArgumentException)
        {
            return null;
        }
    }
}
