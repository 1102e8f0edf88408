/*
 * Fixes the Thai wording that TimeAgo gives an age, and the ISO and custom date texts of
 * DateTimeExtension. From measures a date against a story clock held in static state, so
 * SetCurrentTime has to run first, unless useNow picks the device clock. SetLocalize swaps the
 * words in the same static way.
 */
using Veritale.Scripts.Utils;
using static Veritale.Scripts.Utils.TimeAgo;

namespace Veritale.Tests.Shared.Utils;

public class TimeAgoTests
{
    static readonly DateTime StoryNow = new(2021, 2, 15, 12, 0, 0);

    /// <summary>
    /// Units change before they are full: 3000 s is 50 minutes yet reads as an hour, and 36 hours
    /// reads as yesterday. Counts are cut down, so two and a half hours gives 2. A negative age is
    /// a date after the clock and keeps its minus sign.
    /// </summary>
    [Theory]
    [InlineData(1, "หนึ่งวินาทีก่อน")]
    [InlineData(45, "45 วินาทีก่อน")]
    [InlineData(60, "หนึ่งนาทีก่อน")]
    [InlineData(600, "10 นาทีที่ผ่านมา")]
    [InlineData(3000, "ชั่วโมงที่ผ่านมา")]
    [InlineData(2 * 3600 + 30 * 60, "2 ชั่วโมงก่อน")]
    [InlineData(36 * 3600, "เมื่อวาน")]
    [InlineData(29 * 86400, "29 วันก่อน")]
    [InlineData(400 * 86400, "ปีที่ผ่านมา")]
    [InlineData(800 * 86400, "2 ปีก่อน")]
    [InlineData(-10, "-10 วินาทีก่อน")]
    [InlineData(-600, "-10 นาทีที่ผ่านมา")]
    public void An_age_reads_in_words_against_the_story_clock(int secondsAgo, string expected)
    {
        using var game = new GameDriver();
        SetCurrentTime(StoryNow);
        Assert.Equal(expected, From(StoryNow.AddSeconds(-secondsAgo)));
    }

    [Fact]
    public void Months_count_by_the_calendar_and_an_unset_clock_makes_everything_last_year()
    {
        using var game = new GameDriver();
        // This has to come before SetCurrentTime, since it tests the answer given while no clock
        // is set.
        Assert.Equal("ปีที่ผ่านมา", From(StoryNow));
        SetCurrentTime(StoryNow);
        Assert.Equal("3 เดือนก่อน", From(new DateTime(2020, 11, 15, 12, 0, 0)));
        Assert.Equal("เดือนที่ผ่านมา", From(new DateTime(2021, 1, 10)));
    }

    [Fact]
    public void The_device_clock_can_stand_in_for_the_story_clock()
    {
        using var game = new GameDriver();
        SetCurrentTime(StoryNow);
        Assert.Equal("2 ชั่วโมงก่อน", From(game.Host.Now.AddHours(-2), useNow: true));
    }

    [Fact]
    public void Localised_words_replace_the_defaults_except_where_they_are_empty()
    {
        using var game = new GameDriver();
        SetCurrentTime(StoryNow);
        SetLocalize(TimeAgoLocalizeConfig.FromTexts(_ => ""));
        Assert.Equal("29 วันก่อน", From(StoryNow.AddDays(-29)));

        // Keys missing from the dictionary come back as null, and the default words stand in for
        // them just as for empty ones. That is why the hours below stay Thai.
        var english = new Dictionary<string, string> { ["last_day"] = "days ago", ["last_one_day"] = "yesterday" };
        SetLocalize(TimeAgoLocalizeConfig.FromTexts(english.GetValueOrDefault));
        Assert.Equal("29 days ago", From(StoryNow.AddDays(-29)));
        Assert.Equal("yesterday", From(StoryNow.AddHours(-30)));
        Assert.Equal("2 ชั่วโมงก่อน", From(StoryNow.AddHours(-2)));
    }

    [Fact]
    public void Dates_are_written_as_they_stand_and_only_a_binary_date_is_decoded()
    {
        var date = new DateTime(2021, 2, 15, 9, 5, 7, 30, DateTimeKind.Local);
        // The trailing z is added without converting to UTC: 09:05 local time is written as 09:05.
        Assert.Equal("2021-02-15T09:05:07.030z", date.ToISOString());
        Assert.Equal("2021-02-15T09:05:07.030z", DateTimeExtension.ToISOStringFromBinary(date.ToBinary().ToString()));
        // The quotes make the slashes literal; a bare slash would become the culture's own date
        // separator.
        Assert.Equal("15/02/2021", DateTimeExtension.ToDateTimeStringFromBinary(date.ToBinary().ToString(), "dd'/'MM'/'yyyy"));
        Assert.Equal("invalid", DateTimeExtension.ToISOStringFromBinary("yesterday"));
        // This text parses as a number, but its ticks lie beyond the last date that DateTime can
        // hold.
        Assert.Equal("invalid", DateTimeExtension.ToDateTimeStringFromBinary(long.MaxValue.ToString(), "yyyy"));
    }
}
