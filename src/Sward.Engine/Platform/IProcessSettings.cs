namespace Sward.Engine.Platform;

/// <summary>Process-wide settings the game fixes at start-up; the desktop reads the frame pacing and screen sleep every frame.</summary>
public interface IProcessSettings
{
    /// <summary>The culture last applied, such as "en-US".</summary>
    string CultureName { get; }

    /// <summary>Applies the culture to every thread, for formatting and for the UI; an unknown name is logged and ignored.</summary>
    void SetCulture(string cultureName);

    /// <summary>Keeps the display from dimming or sleeping while the game runs.</summary>
    bool KeepScreenAwake { get; set; }

    /// <summary>Vertical blanks to wait per frame; 0 turns vertical sync off.</summary>
    int VSyncIntervals { get; set; }

    /// <summary>Frames per second to aim for; 0 or less leaves the pace to the platform.</summary>
    int TargetFrameRate { get; set; }
}
