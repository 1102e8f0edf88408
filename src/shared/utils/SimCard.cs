namespace Veritale.Scripts.Utils;

public static class SimCard
{
    const string _cardId = "13";

    /// <summary>The player's own character among the content's characters.</summary>
    public static string CardId => _cardId;
}
