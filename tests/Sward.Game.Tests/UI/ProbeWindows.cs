/*
 * Records which lifecycle steps a window runs, and in what order, so that tests can compare whole
 * sequences. Each override in the generic probe base writes the concrete type's name and the step
 * to one static journal. That journal outlives a test, so it has to be cleared before the next
 * test reads it. The concrete windows differ only by name.
 */
namespace Sward.Game.Tests.UI;

using Sward.Game.UI;

/// <summary>What the probe windows did, in order, as "Class.Step".</summary>
public static class ProbeJournal
{
    private static readonly List<string> steps = [];

    public static IReadOnlyList<string> Steps => steps;

    public static void Add(string step) => steps.Add(step);

    public static void Clear() => steps.Clear();

    public static int Count(string step) => steps.Count(s => s == step);
}

/// <summary>A window that writes each of its steps to the journal.</summary>
public abstract class ProbeWindow<T> : BaseWindowWrapper<T> where T : ProbeWindow<T>
{
    /// <summary>
    /// T is the concrete window, so OnOpen of AlphaProbeWindow is written as
    /// "AlphaProbeWindow.OnOpen".
    /// </summary>
    private void Note(string step) => ProbeJournal.Add(typeof(T).Name + "." + step);

    protected override void InitCtrl() => Note(nameof(InitCtrl));

    protected override void OnPreOpen() => Note(nameof(OnPreOpen));

    protected override void OnOpen() => Note(nameof(OnOpen));

    protected override void OnPreClose() => Note(nameof(OnPreClose));

    protected override void OnClose()
    {
        // Noted before the base call, so a step that the base sets off is journalled after this
        // one.
        Note(nameof(OnClose));
        base.OnClose();
    }

    protected override void InitMsg() => Note(nameof(InitMsg));

    protected override void ClearMsg() => Note(nameof(ClearMsg));

    public override void CloseWindow()
    {
        Note(nameof(CloseWindow));
        base.CloseWindow();
    }
}

public sealed class AlphaProbeWindow : ProbeWindow<AlphaProbeWindow>;

public sealed class BetaProbeWindow : ProbeWindow<BetaProbeWindow>;

public sealed class GammaProbeWindow : ProbeWindow<GammaProbeWindow>;

/// <summary>Never registered as a template.</summary>
public sealed class MissingProbeWindow : ProbeWindow<MissingProbeWindow>;

/// <summary>Registered as a template that lacks this component.</summary>
public sealed class UnscriptedProbeWindow : ProbeWindow<UnscriptedProbeWindow>;
