using Sward.Game.Hosting;

namespace Sward.Desktop.Hosting;

/// <summary>After the first frame, which boots the managers: a game that cannot be played ends the start there.</summary>
internal static class StartCheck
{
    public static void ThrowIfFailed()
    {
        if (GameEntry.StartFailure is { } unplayable) throw new StartFailedException(unplayable.Message, inner: unplayable);
    }
}
