/*
 * Drives components through their lifecycle, using flags and slots stored on the components
 * themselves. Activate creates and enables a component, then queues its first start; RunStarts
 * puts it on the per-frame lists that the update, late update and physics passes walk. Deactivate
 * undoes the enabling, and a later Activate returns a started component straight to those lists.
 * Destruction is queued and carried out by ProcessDestroys, which also squeezes the lists and so
 * must not run during a walk of them.
 */
using Sward.Engine.Core;
using Sward.Engine.Logging;

namespace Sward.Engine.Scenes;

/// <summary>
/// Lifecycle bookkeeping of all live components: creation, enable and disable, start, the per-frame call lists
/// and deferred destruction.
/// </summary>
public sealed class ComponentRegistry
{
    /// <summary>
    /// Each list keeps its index in a different component field, so one component can sit in all
    /// three at once.
    /// </summary>
    private readonly CallbackList updates = new(c => c.UpdateSlot, (c, s) => c.UpdateSlot = s);
    private readonly CallbackList lateUpdates = new(c => c.LateUpdateSlot, (c, s) => c.LateUpdateSlot = s);
    private readonly CallbackList physicsSteps = new(c => c.PhysicsSlot, (c, s) => c.PhysicsSlot = s);
    /// <summary>
    /// Disabling leaves an entry here. RunStarts skips it if still disabled; if enabled again by
    /// then, StartPending has prevented a second entry.
    /// </summary>
    private readonly List<Component> pendingStarts = [];
    private readonly List<Component> focusReceivers = [];
    private readonly List<Component> quitReceivers = [];
    private readonly List<SceneObject> destroyObjects = [];
    private readonly List<Component> destroyComponents = [];
    private readonly List<Component> broadcastScratch = [];

    /// <summary>Components enabled and active right now that run every frame.</summary>
    public int UpdateCount => updates.LiveCount;

    internal void Activate(Component c)
    {
        if (c.Destroyed || !c.SceneObject.ActiveInHierarchy) return;
        if (!c.Created)
        {
            // Set before the call, so an activation from inside OnCreate cannot run it again.
            // Creation needs only an active object, not an enabled component.
            c.Created = true;
            try { c.OnCreate(); } catch (Exception e) { Report(e, c, "creation"); }
            // The creation call may have deactivated or destroyed its own object.
            if (c.Destroyed || !c.SceneObject.ActiveInHierarchy) return;
        }
        // The second test also covers a component that was already enabled by a nested activation
        // during OnCreate.
        if (!c.EnabledFlag || c.EnabledNotified) return;
        // The flag and all registrations precede OnEnable, so a disable from within that hook
        // finds them and undoes them.
        c.EnabledNotified = true;
        var cb = c.Callbacks;
        if (cb.Focus) focusReceivers.Add(c);
        if (cb.Quit) quitReceivers.Add(c);
        if (c.Started) AddToFrameLists(c);
        else if (!c.StartPending)
        {
            c.StartPending = true;
            pendingStarts.Add(c);
        }
        try { c.OnEnable(); } catch (Exception e) { Report(e, c, "enable"); }
    }

    internal void Deactivate(Component c)
    {
        // Routines end with their component's activity, before its disable call can start new ones; that includes
        // routines started in a creation call whose component never got as far as being enabled.
        if (c.RunningRoutines > 0) World.Routines.StopAll(c);
        // A component that was never enabled gets no disable call.
        if (!c.EnabledNotified) return;
        c.EnabledNotified = false;
        updates.Remove(c);
        lateUpdates.Remove(c);
        physicsSteps.Remove(c);
        var cb = c.Callbacks;
        if (cb.Focus) focusReceivers.Remove(c);
        if (cb.Quit) quitReceivers.Remove(c);
        try { c.OnDisable(); } catch (Exception e) { Report(e, c, "disable"); }
    }

    private void AddToFrameLists(Component c)
    {
        var cb = c.Callbacks;
        if (cb.Update) updates.Add(c);
        if (cb.LateUpdate) lateUpdates.Add(c);
        if (cb.PhysicsStep) physicsSteps.Add(c);
    }

    internal void QueueDestroy(SceneObject obj) => destroyObjects.Add(obj);

    internal void QueueDestroy(Component c)
    {
        if (!destroyComponents.Contains(c)) destroyComponents.Add(c);
    }

    internal void RunStarts()
    {
        // Starts queued by other starts run in the same pass.
        for (int i = 0; i < pendingStarts.Count; i++)
        {
            var c = pendingStarts[i];
            c.StartPending = false;
            // A component disabled while waiting is dropped with StartPending cleared, so its next
            // activation queues it again.
            if (c.Destroyed || !c.EnabledNotified || c.Started) continue;
            c.Started = true;
            // Listed before OnStart, so disabling itself there takes it off again, and a failing
            // start does not keep it from updating.
            AddToFrameLists(c);
            try { c.OnStart(); } catch (Exception e) { Report(e, c, "start"); }
        }
        pendingStarts.Clear();
    }

    internal void RunUpdates()
    {
        // Count is read afresh each round: a started component enabled mid-walk runs this pass if
        // appended, while one regaining an earlier slot waits for the next.
        for (int i = 0; i < updates.Count; i++)
        {
            var c = updates[i];
            if (c == null) continue;
            try { c.OnUpdate(); } catch (Exception e) { Report(e, c, "update"); }
        }
    }

    internal void RunLateUpdates()
    {
        for (int i = 0; i < lateUpdates.Count; i++)
        {
            var c = lateUpdates[i];
            if (c == null) continue;
            try { c.OnLateUpdate(); } catch (Exception e) { Report(e, c, "after-frame update"); }
        }
    }

    internal void RunPhysicsSteps()
    {
        for (int i = 0; i < physicsSteps.Count; i++)
        {
            var c = physicsSteps[i];
            if (c == null) continue;
            try { c.OnPhysicsStep(); } catch (Exception e) { Report(e, c, "physics step"); }
        }
    }

    internal void BroadcastFocus(bool focused)
    {
        // Walks a snapshot, because callbacks can enable or disable components and so change the
        // receiver list.
        broadcastScratch.Clear();
        broadcastScratch.AddRange(focusReceivers);
        foreach (var c in broadcastScratch)
            if (c.EnabledNotified)
                try { c.OnFocusChanged(focused); } catch (Exception e) { Report(e, c, "focus change"); }
    }

    internal void BroadcastQuit()
    {
        broadcastScratch.Clear();
        broadcastScratch.AddRange(quitReceivers);
        foreach (var c in broadcastScratch)
            if (c.EnabledNotified)
                try { c.OnQuit(); } catch (Exception e) { Report(e, c, "quit"); }
    }

    internal void ProcessDestroys()
    {
        // Destroy calls made by destroy callbacks are handled in the same pass.
        int nextComponent = 0, nextObject = 0;
        // Each kind can queue the other, hence the outer loop. With one component and one object
        // queued, if destroying the object queues a second component, nextComponent is 1 against a
        // count of 2 and another round runs.
        while (nextComponent < destroyComponents.Count || nextObject < destroyObjects.Count)
        {
            for (; nextComponent < destroyComponents.Count; nextComponent++)
            {
                var c = destroyComponents[nextComponent];
                // It may already have been destroyed by another route since it was queued.
                if (!c.Destroyed) c.SceneObject.DestroyComponent(c, immediate: true);
            }
            for (; nextObject < destroyObjects.Count; nextObject++)
            {
                var obj = destroyObjects[nextObject];
                obj.DestroyPending = false;
                obj.DestroyNow();
            }
        }
        // Cleared only once both queues are exhausted, as the indices above rely on entries
        // staying in place.
        destroyComponents.Clear();
        destroyObjects.Clear();
        updates.Compact();
        lateUpdates.Compact();
        physicsSteps.Compact();
    }

    /// <summary>An error in one engine call ends that call only: it is logged and the frame goes on.</summary>
    internal static void Report(Exception e, Component c, string call) =>
        Log.Error($"{c.GetType().Name} on {c.SceneObject?.Name}: {call} failed: {e}");
}
