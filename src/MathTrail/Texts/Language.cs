namespace MathTrail.Texts;

/// <summary>
/// One language of the game: the name of its text file ("Localizable_" + <see cref="Name"/>), its
/// name as its speakers write it (the language list), its culture (the culture file holds the same),
/// and other two-letter codes a device may give for it.
/// </summary>
public sealed record Language(string Name, string NativeName, string CultureCode, params string[] OtherDeviceCodes)
{
    /// <summary>The two-letter code of its culture ("sv" for "sv-SE").</summary>
    public string DeviceCode => CultureCode.Split('-')[0];
}
