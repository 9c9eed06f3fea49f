namespace Tarvex;

public static partial class Util
{
    /// <summary>The Base64 cipher text of <paramref name="inputText"/> under <paramref name="password"/>.</summary>
    public static string EncryptString(string inputText, string password) => StringCipher.Encrypt(inputText, password);

    /// <summary>The plain text; "" for an empty or missing input. Throws when the text does not decipher.</summary>
    public static string DecryptString(string? inputText, string password) => StringCipher.Decrypt(inputText, password);
}
