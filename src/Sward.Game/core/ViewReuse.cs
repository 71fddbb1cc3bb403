namespace Sward.Game.Core;

/// <summary>
/// The one way views are reused instead of made again. The callbacks take their state as an argument, so static
/// lambdas serve and taking a view allocates nothing but the view itself.
/// </summary>
public static class ViewReuse
{
    /// <summary>
    /// The first of <paramref name="views"/> that <paramref name="isFree"/> accepts; otherwise the view
    /// <paramref name="make"/> returns, appended. Null only when <paramref name="make"/> could make none.
    /// </summary>
    public static T? FirstFreeOrAdd<T, TArg>(List<T> views, TArg arg, Func<T, TArg, bool> isFree, Func<TArg, T?> make)
        where T : class
    {
        for (int i = 0; i < views.Count; i++)
            if (isFree(views[i], arg)) return views[i];
        var made = make(arg);
        if (made != null) views.Add(made);
        return made;
    }

    /// <summary>The oldest view of the free list, taken out of it; a new one when the list is empty.</summary>
    public static T TakeFreeOrNew<T>(List<T> free) where T : class, new()
    {
        if (free.Count == 0) return new T();
        var view = free[0];
        free.RemoveAt(0);
        return view;
    }
}
