namespace Sward.Desktop.Hosting;

internal static class DesktopApp
{
    public static int Run(GameSession session, AppOptions options, long startedAt) => 0;
}
