namespace Runner.Game.Shop;

/// <summary>The five skins by index, 0 to 4 for A to E: what each costs and what the action button reads once it is owned.</summary>
public static class SkinCatalog
{
    public const int Count = 5;

    private static readonly int[] Prices = [0, 10000, 10000, 15000, 16000];
    private static readonly string[] OwnedLabels = ["Select", "Select", "Select", "Select", "Equipar"];
    private static readonly string[] Letters = ["A", "B", "C", "D", "E"];

    public static bool IsSkin(int index) => (uint)index < Count;

    /// <summary>The price in coins; skin A is always owned and costs nothing.</summary>
    public static int Price(int index) => Prices[index];

    public static string OwnedLabel(int index) => OwnedLabels[index];

    public static string Letter(int index) => Letters[index];
}
