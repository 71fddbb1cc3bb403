/// <summary>The bundle's level reports.</summary>
public static class SDKBundle
{
    public static void OnGameStarted(string levelNumber) { }

    public static void GameSuccess(string level) { }
}
