/*
 * Checks that `Subscriptions` adds the same click handler to a button only once and takes it off
 * again when cleared.
 */
namespace Sward.Game.Tests.Core;

using Sward.Engine.Hosting;
using Sward.Engine.Scenes;
using Sward.Engine.UI;
using Sward.Game.Core;

public sealed class SubscriptionClickTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void AClickAddedTwiceFiresOnceAndNoLongerFiresAfterClear()
    {
        var button = new SceneObject("btn").AddComponent<Button>();
        var subscriptions = new Subscriptions();
        int clicks = 0;
        // Kept in a variable so that both calls pass an equal delegate.
        Action onClick = () => clicks++;

        subscriptions.Click(button, onClick);
        subscriptions.Click(button, onClick);
        button.OnClick.Invoke();
        Assert.Equal(1, clicks);

        subscriptions.Clear();
        button.OnClick.Invoke();
        Assert.Equal(1, clicks);
        // The listener has left the button's own list and is not merely ignored.
        Assert.Equal(0, button.OnClick.Count);
    }
}
