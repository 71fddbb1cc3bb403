/*
 * Exercises the typed messages in `Messages` together with the raw `Send` calls that carry the
 * same ids. Tests add typed handlers through `subscriptions` and raw ones through
 * `Send.RegisterMsg`, send from either side, and compare what the handlers wrote to `calls`. The
 * test framework builds a new instance for each test, so both fields start out empty. Later tests
 * pin down the reuse of argument arrays, which is why a handler may read its arguments during the
 * call but must copy them to keep them.
 */
namespace Sward.Game.Tests.Core;

using System.Numerics;
using Sward.Engine.Logging;
using Sward.Game.Core;
using Sward.Game.Data;
using Sward.Game.Progress;

public sealed class TypedMessagesTests : GameTestBase
{
    private readonly Subscriptions subscriptions = new();
    private readonly List<string> calls = [];

    [Fact]
    public void ATypedSendReachesRawAndTypedHandlersWithTheSameArguments()
    {
        object[]? raw = null;
        // The array is cloned because a later typed send of this id may fill the same array again.
        Send.RegisterMsg(SendType.AddStartReward, o => raw = (object[])o.Clone());
        subscriptions.Add(Messages.AddStartReward, (type, count) => calls.Add(type + " " + count));

        Messages.AddStartReward.Send(StarRewardType.Gold, 3);

        Assert.Equal(["Gold 3"], calls);
        Assert.Equal([StarRewardType.Gold, 3], raw!);
    }

    [Fact]
    public void ARawSendReachesATypedHandler()
    {
        subscriptions.Add(Messages.CollectGrassCountChange, (fill, text) => calls.Add(fill + " " + text));
        // The handler takes two values, so the third element is surplus and must not stop the
        // call.
        Send.SendMsg(SendType.CollectGrassCountChange, [0.5f, "3/6", "extra arguments are left alone"]);
        Assert.Equal(["0.5 3/6"], calls);
    }

    /// <summary>
    /// Each case breaks the pair (UpgradeType, AttributeType) differently: no elements, one too
    /// few, an int for an enum, strings for enums, and null for a value type.
    /// </summary>
    public static TheoryData<object[]> MalformedUpgradeArgs => new()
    {
        Array.Empty<object>(),
        new object[] { UpgradeType.Mower },
        new object[] { 1, AttributeType.Capacity },
        new object[] { "Mower", "Capacity" },
        new object[] { null!, AttributeType.Capacity },
    };

    [Theory]
    [MemberData(nameof(MalformedUpgradeArgs))]
    public void AMalformedMessageIsLoggedOnceAndItsHandlersAreSkipped(object[] args)
    {
        subscriptions.Add(Messages.UpgradeInfoChange, (type, attribute) => calls.Add(type + " " + attribute));

        // Two identical bad sends must give one error in total. The good send after them shows
        // that the subscription survives and that only the bad messages are skipped.
        Send.SendMsg(SendType.UpgradeInfoChange, args);
        Send.SendMsg(SendType.UpgradeInfoChange, args);
        Messages.UpgradeInfoChange.Send(UpgradeType.Mower, AttributeType.Capacity);

        Assert.Equal(["Mower Capacity"], calls);
        var errors = Captured.Messages(LogLevel.Error).Where(m => m.StartsWith("Message UpgradeInfoChange ignored", StringComparison.Ordinal)).ToList();
        Assert.Single(errors);
        Assert.Contains("expected (UpgradeType, AttributeType)", errors[0], StringComparison.Ordinal);
    }

    [Fact]
    public void ANullObjectArgumentReachesTheHandler()
    {
        BoatShopItemView? seen = null;
        // `seen` is null from the start, so this flag is what tells a call with null from no call
        // at all.
        bool called = false;
        var point = new Engine.Scenes.SceneObject("point").Transform;
        subscriptions.Add(Messages.MoveToShopNextCamera, (_, station) => { called = true; seen = station; });
        Send.SendMsg(SendType.MoveToShopNextCamera, [point, null!]);
        Assert.True(called);
        Assert.Null(seen);
    }

    [Fact]
    public void AHandlerWithoutArgumentsDoesNotReadThem()
    {
        subscriptions.Add(Messages.CtrlUp, () => calls.Add("up"));
        Send.SendMsg(SendType.CtrlUp, Send.EmptyArgs);
        Assert.Equal(["up"], calls);
        Assert.Empty(Captured.Messages(LogLevel.Error));
    }

    [Fact]
    public void ClearRemovesEveryHandlerAndTheSameHandlerIsAddedOnce()
    {
        // Held in a variable so that both Add calls get the same delegate; the second must be
        // ignored, or one send would write "rate" twice.
        Action onRate = () => calls.Add("rate");
        subscriptions.Add(Messages.ShowRate, onRate);
        subscriptions.Add(Messages.ShowRate, onRate);
        subscriptions.Add(Messages.TryShowFlyGold, p => calls.Add("fly " + p.X));

        Messages.ShowRate.Send();
        Messages.TryShowFlyGold.Send(new Vector3(2f, 0f, 0f));
        // The two sends after this must reach nobody, which leaves `calls` at its two entries.
        subscriptions.Clear();
        Messages.ShowRate.Send();
        Messages.TryShowFlyGold.Send(Vector3.One);

        Assert.Equal(["rate", "fly 2"], calls);
    }

    [Fact]
    public void RepeatedSendsReuseTheirArrayAndBoxesAndStillCarryEachValue()
    {
        var arrays = new List<object[]>();
        var boxes = new List<object>();
        // References are kept here on purpose, to compare identity later. The text is built inside
        // the handler because the box that holds 10 in the first send holds 7 after the second.
        Send.RegisterMsg(SendType.GoldChange, o => { arrays.Add(o); boxes.Add(o[1]); calls.Add(o[0] + "/" + o[1]); });

        Messages.GoldChange.Send(5, 10);
        Messages.GoldChange.Send(-3, 7);

        Assert.Equal(["5/10", "-3/7"], calls);
        Assert.Same(arrays[0], arrays[1]);
        Assert.Same(boxes[0], boxes[1]);
    }

    [Fact]
    public void ANestedSendOfTheSameIdDoesNotOverwriteTheOuterArguments()
    {
        subscriptions.Add(Messages.ChoosePet, id =>
        {
            // The inner send runs both handlers for 2 to the end before the outer one goes on. The
            // raw handler, registered last, then still has to read 1; with one shared array it
            // would read 2.
            if (id == 1) Messages.ChoosePet.Send(2);
            calls.Add("done " + id);
        });
        Send.RegisterMsg(SendType.ChoosePet, o => calls.Add("raw " + o[0]));

        Messages.ChoosePet.Send(1);

        Assert.Equal(["done 2", "raw 2", "done 1", "raw 1"], calls);
    }

    [Fact]
    public void SteadySendsDoNotAllocate()
    {
        subscriptions.Add(Messages.PropBonusTimeChange, (_, seconds) => calls.Clear());
        var info = new PropInfo(PropType.Magnet);
        // As many sends as measured first, so the JIT's tier changes are behind the measurement.
        for (int i = 0; i < 1000; i++) Messages.PropBonusTimeChange.Send(info, i);
        // The counter covers the current thread only. The difference must be exactly 0, so even
        // one boxed float per send would fail the test a thousand times over.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++) Messages.PropBonusTimeChange.Send(info, i * 0.5f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
