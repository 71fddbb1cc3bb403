/*
 * Pins down the dispatch rules of the static message bus `Send`. Handlers are kept per message id
 * in registration order, and a dispatch walks the list as it stood when the send began, so changes
 * made by a handler take effect from the next send. Handlers append labels to `calls`, and the
 * resulting order is what most tests compare. The last two tests fix the numeric values of the
 * ids.
 */
namespace Sward.Game.Tests.Core;

using Sward.Game.Core;

public sealed class MessageBusTests : GameTestBase
{
    private readonly List<string> calls = [];

    /// <summary>
    /// A class with an instance method, so that tests can tell handlers apart by receiver as well
    /// as by method.
    /// </summary>
    private sealed class Receiver(string label, List<string> calls)
    {
        public void OnMsg(object[] _objs) => calls.Add(label);
    }

    [Fact]
    public void HandlersRunInRegistrationOrderWithTheSendersArray()
    {
        object[]? seen = null;
        var args = new object[] { 3, 0.5f };
        Send.RegisterMsg(SendType.UpgradeInfoChange, new Receiver("a", calls).OnMsg);
        Send.RegisterMsg(SendType.UpgradeInfoChange, o => { seen = o; calls.Add("b"); });
        Send.RegisterMsg(SendType.UpgradeInfoChange, new Receiver("c", calls).OnMsg);

        Send.SendMsg(SendType.UpgradeInfoChange, args);

        Assert.Equal(["a", "b", "c"], calls);
        // The array is handed on as it is, not copied, so a handler that changes an element
        // changes it for the sender and for later handlers.
        Assert.Same(args, seen);
    }

    [Fact]
    public void SendingAnIdWithoutHandlersDoesNothing()
    {
        Send.SendMsg(SendType.QuitGame, Send.EmptyArgs);
        // Removing a handler that was not registered is also accepted, even when the id has no
        // list.
        Send.UnregisterMsg(SendType.QuitGame, new Receiver("x", calls).OnMsg);
        Assert.Empty(calls);
    }

    [Fact]
    public void TheSameReceiverAndMethodIsRegisteredOnceAndRemovedByAFreshHandler()
    {
        var receiver = new Receiver("a", calls);
        Send.RegisterMsg(SendType.GoldChange, receiver.OnMsg);
        // Each mention of `receiver.OnMsg` makes a new delegate, but delegates are equal when
        // target and method match. The second registration is therefore dropped, and the fresh
        // delegate below still removes the first.
        Send.RegisterMsg(SendType.GoldChange, receiver.OnMsg);
        Send.SendMsg(SendType.GoldChange, Send.EmptyArgs);
        Assert.Equal(["a"], calls);

        Send.UnregisterMsg(SendType.GoldChange, receiver.OnMsg);
        Send.SendMsg(SendType.GoldChange, Send.EmptyArgs);
        Assert.Equal(["a"], calls);
    }

    [Fact]
    public void AnotherReceiverOfTheSameClassIsADifferentHandler()
    {
        Send.RegisterMsg(SendType.GoldChange, new Receiver("a", calls).OnMsg);
        // Label and method are the same but the target is another object, so nothing is removed
        // and the first receiver is still called.
        Send.UnregisterMsg(SendType.GoldChange, new Receiver("a", calls).OnMsg);
        Send.SendMsg(SendType.GoldChange, Send.EmptyArgs);
        Assert.Equal(["a"], calls);
    }

    [Fact]
    public void AHandlerRemovingItselfIsStillCalledInThatDispatchOnly()
    {
        // Declared before the lambda so that the lambda can capture the variable; it is read only
        // when the handler runs, after the assignment.
        BroadcastCallBack? self = null;
        self = _ =>
        {
            calls.Add("self");
            Send.UnregisterMsg(SendType.ShowRate, self!);
        };
        Send.RegisterMsg(SendType.ShowRate, self);
        Send.RegisterMsg(SendType.ShowRate, new Receiver("after", calls).OnMsg);

        Send.SendMsg(SendType.ShowRate, Send.EmptyArgs);
        Send.SendMsg(SendType.ShowRate, Send.EmptyArgs);

        // The removal during the first send does not make the handler behind it get skipped, as it
        // would if the live list were shifted while being walked.
        Assert.Equal(["self", "after", "after"], calls);
    }

    [Fact]
    public void AHandlerRemovingALaterOneDoesNotStopItInThatDispatch()
    {
        var later = new Receiver("later", calls);
        Send.RegisterMsg(SendType.ShowRate, _ => Send.UnregisterMsg(SendType.ShowRate, later.OnMsg));
        Send.RegisterMsg(SendType.ShowRate, later.OnMsg);

        Send.SendMsg(SendType.ShowRate, Send.EmptyArgs);
        Send.SendMsg(SendType.ShowRate, Send.EmptyArgs);

        // The single entry comes from the first send, whose copy still held the removed handler.
        // The second send no longer reaches it.
        Assert.Equal(["later"], calls);
    }

    [Fact]
    public void AHandlerRegisteredDuringADispatchIsFirstCalledInTheNext()
    {
        var added = new Receiver("added", calls);
        Send.RegisterMsg(SendType.MoveComplete, _ =>
        {
            calls.Add("first");
            // Runs again in the second send, where it has no effect because the handler is already
            // registered.
            Send.RegisterMsg(SendType.MoveComplete, added.OnMsg);
        });

        Send.SendMsg(SendType.MoveComplete, Send.EmptyArgs);
        Assert.Equal(["first"], calls);

        Send.SendMsg(SendType.MoveComplete, Send.EmptyArgs);
        Assert.Equal(["first", "first", "added"], calls);
    }

    [Fact]
    public void NestedSendsDispatchAtOnceAndTheOuterDispatchContinuesWithItsOwnCopy()
    {
        // Each run adds `outer1` and `inner`, so the count goes 2, 4, 6, 8, 10 and the fifth run
        // stops nesting. The limit is what keeps this from recursing without end.
        Send.RegisterMsg(SendType.MoveToSkinShopCamera, _ =>
        {
            calls.Add("outer1");
            Send.SendMsg(SendType.MoveToShopCamera, Send.EmptyArgs);
            // The same id nested: the inner dispatch sees the list as it is now.
            if (calls.Count < 10) Send.SendMsg(SendType.MoveToSkinShopCamera, Send.EmptyArgs);
        });
        Send.RegisterMsg(SendType.MoveToSkinShopCamera, new Receiver("outer2", calls).OnMsg);
        Send.RegisterMsg(SendType.MoveToShopCamera, new Receiver("inner", calls).OnMsg);

        Send.SendMsg(SendType.MoveToSkinShopCamera, Send.EmptyArgs);

        // Five nested dispatches are open at the deepest point, and `outer2` runs only as each of
        // them unwinds, which puts all five of its calls at the end.
        Assert.Equal(
            ["outer1", "inner", "outer1", "inner", "outer1", "inner", "outer1", "inner", "outer1", "inner",
             "outer2", "outer2", "outer2", "outer2", "outer2"],
            calls);
    }

    [Fact]
    public void AFailingHandlerEndsTheDispatchReachesTheSenderAndLeavesTheBusUsable()
    {
        Send.RegisterMsg(SendType.StopMove, new Receiver("before", calls).OnMsg);
        Send.RegisterMsg(SendType.StopMove, _ => throw new InvalidOperationException("boom"));
        Send.RegisterMsg(SendType.StopMove, new Receiver("after", calls).OnMsg);
        Send.RegisterMsg(SendType.CtrlUp, _ =>
        {
            // The exception arrives with its own type, not wrapped, so the sender can catch it.
            // The failed dispatch is given up, which is why `after` is missing from the result,
            // while the outer dispatch goes on to its second handler.
            try { Send.SendMsg(SendType.StopMove, Send.EmptyArgs); }
            catch (InvalidOperationException) { calls.Add("caught"); }
            calls.Add("outer goes on");
        });
        Send.RegisterMsg(SendType.CtrlUp, new Receiver("outer second", calls).OnMsg);

        Send.SendMsg(SendType.CtrlUp, Send.EmptyArgs);

        Assert.Equal(["before", "caught", "outer goes on", "outer second"], calls);
    }

    [Theory]
    [InlineData(SendType.TimeUpdate, 1)]
    [InlineData(SendType.TryCreateSellGold, 19)]
    [InlineData(SendType.UpgradeInfoChange, 40)]
    [InlineData(SendType.SaveGrassData, 61)]
    [InlineData(SendType.PlayerCollectStateChange, 80)]
    public void MessageIdsKeepTheirNumbers(SendType id, int number) => Assert.Equal(number, (int)id);

    [Fact]
    public void TheEightyIdsAreOneToEighty()
    {
        var values = Enum.GetValues<SendType>();
        Assert.Equal(80, values.Length);
        // `Enum.GetValues` returns the values in ascending order, so this finds gaps as well as
        // duplicates.
        for (int i = 0; i < values.Length; i++) Assert.Equal(i + 1, (int)values[i]);
    }
}
