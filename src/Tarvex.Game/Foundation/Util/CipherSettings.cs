namespace Tarvex;

/// <summary>
/// The passwords of the string cipher. They are settings, read once from the environment, whose
/// defaults are the values the shipped data and stored records were written with. Never log them.
/// </summary>
/// <remarks>Shared with the build-time data packer, so it must not depend on the engine.</remarks>
public static class CipherSettings
{
    public const string TablePasswordVariable = "TARVEX_TABLE_PASSWORD";
    public const string RecordPasswordVariable = "TARVEX_RECORD_PASSWORD";

    private const string DefaultTablePassword = "qpt#ruvo47=6021!bnyq,tf5ke/0l7163dx&brulo8;pvgcy:%65ra";
    private const string DefaultRecordPassword = "vbnrteoqyzpu96m7c4i8e0hgZTQmy61w";

    /// <summary>Password of the design-data tables. The packer and the game must agree on it.</summary>
    public static string TablePassword { get; set; } = Read(TablePasswordVariable, DefaultTablePassword);

    /// <summary>Password of the saved player record.</summary>
    public static string RecordPassword { get; set; } = Read(RecordPasswordVariable, DefaultRecordPassword);

    private static string Read(string variable, string fallback)
    {
        var v = Environment.GetEnvironmentVariable(variable);
        return string.IsNullOrEmpty(v) ? fallback : v;
    }
}
