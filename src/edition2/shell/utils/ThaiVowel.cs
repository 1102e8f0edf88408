/// <summary>
/// Thai characters by where their marks sit, and the presentation forms that Thai fonts keep at U+F700 to U+F71A (marks
/// pulled down or shifted left, consonants without their lower tail). A typewriter reveal asks <see cref="IsOnCharVowel"/>
/// so that a mark above or below a consonant never shows on its own. Any other code value comes back unchanged and tests false.
/// </summary>
public static class ThaiVowel
{
    const int ThoThan = 0x0E10, YoYing = 0x0E0D, MaiHanAkat = 0x0E31, SaraAa = 0x0E32, SaraAm = 0x0E33, SaraI = 0x0E34;
    const int SaraU = 0x0E38, Phinthu = 0x0E3A, Maitaikhu = 0x0E47, MaiEk = 0x0E48, Thanthakhat = 0x0E4C, Nikhahit = 0x0E4D;

    // Each row pairs the ordinary character with its form; the lower tone marks and the lower vowels are contiguous runs.
    static readonly Dictionary<int, int> PullDown = Pairs((SaraU, 0xF718, 3), (MaiEk, 0xF70A, 5));
    static readonly Dictionary<int, int> PullUp = PullDown.ToDictionary(pair => pair.Value, pair => pair.Key);
    static readonly Dictionary<int, int> CutTail = new() { [YoYing] = 0xF70F, [ThoThan] = 0xF700 };

    static readonly Dictionary<int, int> ShiftLeft = Pairs(
        (MaiHanAkat, 0xF710, 1), (SaraI, 0xF701, 4), (Maitaikhu, 0xF712, 1), (MaiEk, 0xF713, 4), (Nikhahit, 0xF711, 1), (SaraAa, SaraAa, 2));

    static readonly Dictionary<int, int> PullDownAndShiftLeft = Pairs((MaiHanAkat, 0xF710, 1), (MaiEk, 0xF705, 5));

    public static int GetPullDownCharacter(int charCode) => PullDown.GetValueOrDefault(charCode, charCode);

    /// <summary>The inverse of <see cref="GetPullDownCharacter"/>; the shifted forms are not mapped back.</summary>
    public static int GetPullUpCharacter(int charCode) => PullUp.GetValueOrDefault(charCode, charCode);

    public static int GetCutTailCharacter(int charCode) => CutTail.GetValueOrDefault(charCode, charCode);

    /// <summary>THANTHAKHAT has no shifted form of its own and comes back unchanged.</summary>
    public static int GetShiftLeftCharacter(int charCode) => ShiftLeft.GetValueOrDefault(charCode, charCode);

    public static int GetPullDownAndShiftLeftCharacter(int charCode) => PullDownAndShiftLeft.GetValueOrDefault(charCode, charCode);

    public static bool IsPullDown(int charCode) => PullUp.ContainsKey(charCode);

    /// <summary>A consonant with a tall stem.</summary>
    public static bool IsUpTail(int charCode) => charCode is 0x0E1B or 0x0E1D or 0x0E1F or 0x0E2C;

    /// <summary>A consonant with a tail below.</summary>
    public static bool IsDownTail(int charCode) => charCode is >= YoYing and <= ThoThan or 0x0E24 or 0x0E26;

    public static bool IsUpperLevel1(int charCode) => charCode is MaiHanAkat or >= SaraI and <= 0x0E37 or Maitaikhu or Nikhahit;

    /// <summary>The tone marks and THANTHAKHAT.</summary>
    public static bool IsUpperLevel2(int charCode) => charCode is >= MaiEk and <= Thanthakhat;

    public static bool IsLeftShiftUpperLevel1(int charCode) => charCode is >= 0xF701 and <= 0xF704 or >= 0xF710 and <= 0xF712;

    public static bool IsLowerLevel(int charCode) => charCode is >= SaraU and <= Phinthu;

    public static bool IsSaraAm(int charCode) => charCode == SaraAm;

    /// <summary>Whether the character is a mark written on the one before it. SARA AA and SARA AM stand on their own.</summary>
    public static bool IsOnCharVowel(int charCode) =>
        charCode is MaiHanAkat or >= SaraI and <= Phinthu or >= Maitaikhu and <= Nikhahit
            || IsLeftShiftUpperLevel1(charCode) || IsPullDown(charCode);

    static Dictionary<int, int> Pairs(params (int From, int To, int Count)[] runs)
    {
        var pairs = new Dictionary<int, int>();
        foreach (var (from, to, count) in runs)
            for (var i = 0; i < count; i++) pairs[from + i] = to == from ? from + i : to + i;
        return pairs;
    }
}
