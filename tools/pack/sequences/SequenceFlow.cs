namespace Veritale.Pack;

/// <summary>
/// The story flow of a sequence as the player can walk it: where each block may go when it ends, whether every walk ends in a
/// block that loads a scene, and whether an evidence question can only be met with something in the bag.
/// </summary>
static class SequenceFlow
{
    /// <summary>Stands for running past the last block, where nothing ever loads the next scene.</summary>
    const int PastTheEnd = -1;

    public static void Check(SequenceSource sequence, string source)
    {
        var blocks = sequence.blocks;
        var index = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var (block, i) in blocks.Select((block, i) => (block, i)))
        {
            if (block.block.Trim().Length == 0) throw new ContentError(source, $"block {i + 1}", "a block needs a name");
            if (!index.TryAdd(block.block, i)) throw new ContentError(source, $"block \"{block.block}\"", "another block has this name");
        }

        foreach (var block in blocks) CheckBlock(block, index, source);

        var next = blocks.Select((block, i) => Successors(block, i, blocks.Count, index).ToList()).ToList();
        var reached = Walk([0], block => next[block]);
        foreach (var i in Enumerable.Range(0, blocks.Count).Where(i => !reached.Contains(i)))
            throw new ContentError(source, $"block \"{blocks[i].block}\"", "no way through the sequence reaches this block");

        foreach (var i in reached.Where(i => i != PastTheEnd && next[i].Contains(PastTheEnd)).Order())
            throw new ContentError(source, $"block \"{blocks[i].block}\"", "the sequence runs on past its last block from here; end every way with a block that has \"loadScene\"");

        // A loop that no way leaves stalls the event as surely as a dead end.
        foreach (var i in reached.Where(i => i != PastTheEnd).Order())
        {
            if (!Walk([i], block => next[block]).Any(block => block != PastTheEnd && blocks[block].loadScene.Length > 0))
                throw new ContentError(source, $"block \"{blocks[i].block}\"", "no way from here reaches a block with \"loadScene\"");
        }

        if (sequence.owned.Count > 0) return;

        // Walk the ways on which the bag is still empty: an evidence question there could never be answered.
        var empty = Walk([0], block => blocks[block].items.Count > 0 ? [] : next[block]);
        foreach (var i in empty.Where(i => i != PastTheEnd && blocks[i].evidence is not null && blocks[i].items.Count == 0).Order())
            throw new ContentError(source, $"block \"{blocks[i].block}\"", "the evidence question can be reached before the player owns any item; give one earlier, or list it in \"owned\"");
    }

    static void CheckBlock(BlockSource block, Dictionary<string, int> index, string source)
    {
        var item = $"block \"{block.block}\"";
        void Target(string name, string where)
        {
            if (name.Length > 0 && !index.ContainsKey(name)) throw new ContentError(source, item, $"{where} names no block: \"{name}\"");
        }

        Target(block.jumpTo, "\"jumpTo\"");
        foreach (var jump in block.jumpIf) Target(jump.jumpTo, "a \"jumpIf\"");
        foreach (var question in new[] { block.question, block.evidence }.OfType<QuestionSource>())
        {
            if (question.choices.Count == 0) throw new ContentError(source, item, "a question needs choices");
            foreach (var choice in question.choices) Target(choice.jumpTo, $"the choice \"{choice.say}\"");
        }

        if (block.evidence is { } evidence && !evidence.choices.Any(choice => choice.item == "Wrong"))
            throw new ContentError(source, item, "an evidence question needs a choice with \"item\": \"Wrong\" for any other item");
        if (block.loadScene.Length > 0 && (block.question ?? block.evidence) is not null)
            throw new ContentError(source, item, "a block that loads a scene ends the event as it starts, so it asks nothing");
    }

    static IEnumerable<int> Successors(BlockSource block, int i, int count, Dictionary<string, int> index)
    {
        if (block.loadScene.Length > 0) yield break;
        var answers = new[] { block.question, block.evidence }.OfType<QuestionSource>().SelectMany(question => question.choices).ToList();
        foreach (var choice in answers.Where(choice => choice.jumpTo.Length > 0)) yield return index[choice.jumpTo];

        // Without a question, or with an answer that does not jump, the block's own jumps decide, else the next block follows.
        if (answers.Count > 0 && answers.All(choice => choice.jumpTo.Length > 0)) yield break;
        foreach (var jump in block.jumpIf) yield return index[jump.jumpTo];
        if (block.jumpTo.Length > 0) yield return index[block.jumpTo];
        else yield return i + 1 < count ? i + 1 : PastTheEnd;
    }

    static HashSet<int> Walk(IEnumerable<int> from, Func<int, IEnumerable<int>> next)
    {
        var seen = new HashSet<int>();
        var pending = new Stack<int>(from);
        while (pending.TryPop(out var block))
        {
            if (!seen.Add(block) || block == PastTheEnd) continue;
            foreach (var following in next(block)) pending.Push(following);
        }

        return seen;
    }
}
