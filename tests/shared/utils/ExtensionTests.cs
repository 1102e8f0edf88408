/*
 * Checks small helpers on lists, tasks and strings, mostly at their edges: indexes outside a list,
 * empty and single-item arrays, tokens cancelled before or during a wait, and escapes that are not
 * valid. The tests are independent of each other and share only the Note class, which serves the
 * cloning test.
 */
using Veritale.Scripts.Utils;

namespace Veritale.Tests.Shared.Utils;

public class ExtensionTests
{
    /// <summary>
    /// One index outside the three items, -1 or 3, is enough to leave the list as it was, without
    /// an exception.
    /// </summary>
    [Theory]
    [InlineData(0, 2, "c b a")]
    [InlineData(2, 3, "a b c")]
    [InlineData(1, 1, "a b c")]
    [InlineData(-1, 0, "a b c")]
    [InlineData(3, 0, "a b c")]
    public void Swap_exchanges_two_items_inside_the_list_only(int from, int to, string expected)
    {
        var list = new List<string> { "a", "b", "c" };
        list.Swap(from, to);
        Assert.Equal(expected, string.Join(' ', list));
    }

    [Fact]
    public void Shuffle_reorders_in_place_and_keeps_every_item()
    {
        using var game = new GameDriver();
        Assert.Empty(Array.Empty<int>().Shuffle());
        Assert.Equal([5], new[] { 5 }.Shuffle());

        var items = Enumerable.Range(0, 50).Select(i => i % 5).ToArray();
        var shuffled = items.Shuffle();
        Assert.Same(items, shuffled);
        // The expected sequence is built afresh because items itself has been reordered.
        Assert.Equal(Enumerable.Range(0, 50).Select(i => i % 5).Order(), shuffled.Order());
        // Fifty items with ten of each value have so many orders that an unchanged one is
        // practically impossible.
        Assert.NotEqual(Enumerable.Range(0, 50).Select(i => i % 5), shuffled);
    }

    [Fact]
    public void Clone_copies_each_item_in_order()
    {
        var originals = new[] { new Note("a"), new Note("b") };
        // Called by its class name because an array has a Clone method of its own, which would be
        // chosen over the extension.
        var copies = ListExtension.Clone(originals).ToList();
        Assert.Equal(["a", "b"], copies.Select(note => note.Text));
        Assert.NotSame(originals[0], copies[0]);
    }

    [Fact]
    public async Task WaitOrCancel_gives_the_result_or_fails_when_cancelled_first()
    {
        Assert.Equal(3, await Task.FromResult(3).WaitOrCancel(CancellationToken.None));
        // A token that is already cancelled wins even over a finished task.
        await Assert.ThrowsAsync<OperationCanceledException>(() => Task.FromResult(3).WaitOrCancel(new CancellationToken(true)));

        var slow = new TaskCompletionSource<int>();
        using var stop = new CancellationTokenSource();
        var waiting = slow.Task.WaitOrCancel(stop.Token);
        stop.Cancel();
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => waiting);
        // Cancelling ends only the wait: the task underneath can still be completed and gives its
        // result.
        slow.SetResult(4);
        Assert.Equal(4, await slow.Task);
        Assert.True(await stop.Token.WhenCanceled());
    }

    [Theory]
    [InlineData(@"\u0E01", "ก")]
    [InlineData(@"ห้อง \u0E41\u0E21\u0E48 ครอบครัว", "ห้อง แม่ ครอบครัว")]
    [InlineData(@"\uZZ12 stays", @"\uZZ12 stays")]
    [InlineData("no escapes", "no escapes")]
    public void Escaped_characters_are_decoded_and_the_rest_is_left(string text, string expected)
    {
        Assert.Equal(expected, text.DecodeEncodedNonAsciiCharacters());
    }

    sealed class Note(string text) : ICloneable
    {
        public string Text => text;

        public object Clone() => new Note(text);
    }
}
