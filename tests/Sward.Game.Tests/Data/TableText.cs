namespace Sward.Game.Tests.Data;

using Sward.Game.Data;

/// <summary>Builds table texts for tests: line 1 free text, then the given lines; cells separated by '|'.</summary>
internal static class TableText
{
    public static string Of(params string[] lines) => "free text\n" + string.Join("\n", lines).Replace('|', '\t') + "\n";

    public static void ClearRegistries()
    {
        RefShopPet.cacheMap.Clear();
        RefShopSkin.cacheMap.Clear();
        RefUpgrade.cacheMap.Clear();
        RefShop.cacheMap.Clear();
        RefSign.cacheMap.Clear();
        RefTask.cacheMap.Clear();
    }
}
