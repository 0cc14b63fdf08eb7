namespace Trov.Systems.Shop;

/// <summary>The stored form of the purchase log, oldest purchase first.</summary>
public sealed class TransactionsContainer
{
    public List<TransactionData> allTransactions = [];
}
