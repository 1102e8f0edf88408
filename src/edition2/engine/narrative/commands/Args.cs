using System.Globalization;

namespace VeritaleV2.Scripts.Narrative.Commands;

/// <summary>How a rule's argument texts are read: with the double quotes at both ends removed, and nothing else.</summary>
static class Args
{
    public static string Trimmed(this string[] args, int index) => args[index].Trim('"');

    /// <exception cref="FormatException">Not a decimal integer.</exception>
    public static int Integer(this string[] args, int index) => int.Parse(args.Trimmed(index), NumberStyles.Integer, CultureInfo.InvariantCulture);

    /// <exception cref="FormatException">Neither "True" nor "False", in any letter case.</exception>
    public static bool Truth(this string[] args, int index) => bool.Parse(args.Trimmed(index));

    /// <summary>How a log line writes a number of seconds: at most seven significant digits.</summary>
    public static string Seconds(float value) => value.ToString("G7", CultureInfo.InvariantCulture);

    public static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
