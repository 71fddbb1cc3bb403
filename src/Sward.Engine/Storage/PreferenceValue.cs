namespace Sward.Engine.Storage;

/// <summary>
/// One stored preference, shaped like its row in the file: ints and floats both live in <see cref="Bits"/>
/// (a float as its IEEE bit pattern, so NaN payloads and -0 round-trip exactly), strings in <see cref="Text"/>.
/// </summary>
internal readonly record struct PreferenceValue(PreferenceType Type, int Bits, string? Text)
{
    public static PreferenceValue OfInt(int value) => new(PreferenceType.Int, value, null);

    public static PreferenceValue OfFloat(float value) => new(PreferenceType.Float, BitConverter.SingleToInt32Bits(value), null);

    public static PreferenceValue OfString(string value) => new(PreferenceType.String, 0, value);

    public float AsFloat => BitConverter.Int32BitsToSingle(Bits);
}
