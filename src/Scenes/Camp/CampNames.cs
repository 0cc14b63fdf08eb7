namespace Trov.Scenes;

/// <summary>The names by which the camp's pieces find each other and their assets.</summary>
internal static class CampNames
{
    public const string Wood = "Wood", Stone = "Stone", Coins = "Coins";

    /// <summary>The kinds of interaction. The first two are also the names of their trees.</summary>
    public const string Chop = "Chop", Mine = "Mine", Deposit = "Deposit", Withdraw = "Withdraw", Plunder = "Plunder";

    public const string TransferTree = "Transfer";
    public const string Token = "Camper";

    /// <summary>The tag that pickups look for.</summary>
    public const string BackpackTag = "PlayerResourceInventory";

    public const string PurseTag = "Purse";
}
