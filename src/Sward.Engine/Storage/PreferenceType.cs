namespace Sward.Engine.Storage;

/// <summary>The one type a preference key holds. The numbers are stored in the file, so they never change.</summary>
internal enum PreferenceType
{
    Int = 1,
    Float = 2,
    String = 3,
}
