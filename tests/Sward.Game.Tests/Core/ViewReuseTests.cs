/*
 * Checks the two reuse helpers: `FirstFreeOrAdd` keeps used and free views in one list and appends
 * what it makes, while `TakeFreeOrNew` removes views from a list of free ones.
 */
namespace Sward.Game.Tests.Core;

using Sward.Game.Core;

public sealed class ViewReuseTests
{
    private sealed class View
    {
        public bool Free;
    }

    [Fact]
    public void AFreeViewIsReusedAndOnlyAMadeViewIsAppended()
    {
        var used = new View();
        var free = new View { Free = true };
        var views = new List<View> { used, free };

        Assert.Same(free, ViewReuse.FirstFreeOrAdd(views, 0, static (v, _) => v.Free, static _ => new View()));
        // Now no view passes the free test, so the next call has to make one and append it as the
        // third.
        free.Free = false;
        var made = ViewReuse.FirstFreeOrAdd(views, 0, static (v, _) => v.Free, static _ => new View());
        Assert.Equal([used, free, made!], views);

        // A factory that gives null must leave the list at three, without a null entry.
        Assert.Null(ViewReuse.FirstFreeOrAdd(views, 0, static (v, _) => v.Free, static _ => (View?)null));
        Assert.Equal(3, views.Count);
    }

    [Fact]
    public void TheOldestFreeViewIsTakenOutBeforeANewOneIsMade()
    {
        var first = new View();
        var second = new View();
        var free = new List<View> { first, second };

        Assert.Same(first, ViewReuse.TakeFreeOrNew(free));
        Assert.Same(second, ViewReuse.TakeFreeOrNew(free));
        // The list is empty by now, so a new view is made; it is not put in the list.
        var made = ViewReuse.TakeFreeOrNew(free);
        Assert.NotSame(first, made);
        Assert.NotSame(second, made);
        Assert.Empty(free);
    }
}
