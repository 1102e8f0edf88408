using System.Globalization;
using System.Text.RegularExpressions;

namespace Veritale.Scripts.Utils;

public static class ListExtension
{
    /// <summary>Does nothing for an index outside the list.</summary>
    public static void Swap<T>(this IList<T> list, int fromIndex, int toIndex)
    {
        if (fromIndex < 0 || toIndex < 0 || fromIndex >= list.Count || toIndex >= list.Count || fromIndex == toIndex) return;
        (list[fromIndex], list[toIndex]) = (list[toIndex], list[fromIndex]);
    }

    public static IEnumerable<T> Clone<T>(this IEnumerable<T> collection) where T : ICloneable =>
        collection.Select(item => (T)item.Clone());
}

public static class ArrayExtension
{
    /// <summary>Shuffles in place, by index, so that equal items cannot confuse it; gives the same array back.</summary>
    public static T[] Shuffle<T>(this T[] array)
    {
        for (var i = 0; i < array.Length; i++)
        {
            var j = i + Chance.Source.Next(array.Length - i);
            (array[i], array[j]) = (array[j], array[i]);
        }

        return array;
    }
}

public static class TaskExtensions
{
    /// <summary>Completes, with true, when the token is cancelled; otherwise never.</summary>
    public static Task<bool> WhenCanceled(this CancellationToken token)
    {
        var done = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
        token.Register(() => done.TrySetResult(true));
        return done.Task;
    }

    /// <summary>The task's outcome, unless the token is cancelled first. The task itself goes on either way.</summary>
    /// <exception cref="OperationCanceledException">The token was cancelled before the task ended.</exception>
    public static async Task<T> WaitOrCancel<T>(this Task<T> task, CancellationToken token)
    {
        token.ThrowIfCancellationRequested();
        await Task.WhenAny(task, token.WhenCanceled());
        token.ThrowIfCancellationRequested();
        return await task;
    }
}

public static partial class VeritaleExtensions
{
    /// <summary>Turns each backslash, "u" and four hexadecimal digits into its character. Other text stays as it is.</summary>
    public static string DecodeEncodedNonAsciiCharacters(this string value) => Escape().Replace(value, match =>
        int.TryParse(match.Groups["Value"].ValueSpan, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var code)
            ? ((char)code).ToString()
            : match.Value);

    [GeneratedRegex(@"\\u(?<Value>[a-zA-Z0-9]{4})")]
    private static partial Regex Escape();
}
