namespace Sward.Game.Autoplay;

/// <summary>
/// What the autoplayer got done: islands travelled to, gold earned (spending does not take it back) and items
/// taken into the machine. Read from the game's state each frame, so a long run can show it played all along.
/// </summary>
public sealed class PlayTally
{
    private int lastGold = int.MinValue;
    private int lastCarried = -1;
    private int lastLevel;

    public int Travels { get; private set; }

    public long GoldEarned { get; private set; }

    public long ItemsCut { get; private set; }

    /// <param name="carried">The machine's load, or -1 while no character is there to carry one.</param>
    public void Observe(int gold, int carried, int useLevel)
    {
        if (lastGold != int.MinValue && gold > lastGold) GoldEarned += gold - lastGold;
        lastGold = gold;
        // A load never grows by selling, so every rise is a cut.
        if (carried >= 0)
        {
            if (lastCarried >= 0 && carried > lastCarried) ItemsCut += carried - lastCarried;
            lastCarried = carried;
        }
        if (lastLevel != 0 && useLevel != lastLevel) Travels++;
        lastLevel = useLevel;
    }

    /// <summary>The counts as they are now, to take the later ones from.</summary>
    public PlayTally Copy() => (PlayTally)MemberwiseClone();
}
