/*
 * Pins the string cipher that text tables are stored with, so that data already enciphered stays
 * readable. One test fixes the derived key and IV for the table password, another compares the
 * derivation with the platform's PasswordDeriveBytes, and the rest run text through
 * Util.EncryptString and Util.DecryptString, with empty, missing and bad input.
 */
using System.Security.Cryptography;
using System.Text;

namespace Tarvex.Game.Tests.Foundation.Utils;

public class CipherTests
{
    private const string TablePassword = "qpt#ruvo47=6021!bnyq,tf5ke/0l7163dx&brulo8;pvgcy:%65ra";

    [Fact]
    public void Table_password_gives_the_pinned_key_and_iv()
    {
        var (key, iv) = StringCipher.DeriveKeyAndIV(TablePassword);
        string k = Convert.ToHexStringLower(key);
        Assert.Equal(32, key.Length);
        Assert.StartsWith("a57d49fb", k);
        Assert.EndsWith("cf3e4804", k);
        Assert.Equal("7f8dbc627504369d553a43407ff2f30a", Convert.ToHexStringLower(iv));
        Assert.Equal(TablePassword, CipherSettings.TablePassword);
    }

    [Theory]
    [InlineData("short")]
    [InlineData("vbnrteoqyzpu96m7c4i8e0hgZTQmy61w")]
    public void Derivation_matches_the_old_platform_generator(string password)
    {
#pragma warning disable SYSLIB0041, CS0618 // the obsolete generator is the reference the stored data were made with
        // The salt is the password's length written as decimal ASCII, so "short" is salted with
        // "5" and the 32-character case with "32".
        using var pdb = new PasswordDeriveBytes(password, Encoding.ASCII.GetBytes(password.Length.ToString(System.Globalization.CultureInfo.InvariantCulture)), "SHA1", 100);
        // The generator hands out one running stream: the 32 key bytes must be taken before the 16
        // IV bytes, or both values change.
        byte[] key = pdb.GetBytes(32);
        byte[] iv = pdb.GetBytes(16);
#pragma warning restore SYSLIB0041, CS0618
        var (k, v) = StringCipher.DeriveKeyAndIV(password);
        Assert.Equal(key, k);
        Assert.Equal(iv, v);
    }

    [Theory]
    [InlineData("Index|Kor|Eng\ntext_bay|베이|Bay")]
    [InlineData("작전명 : 델타 {0} \u00e9")]
    [InlineData("")]
    public void Round_trip_and_determinism(string text)
    {
        string a = Util.EncryptString(text, TablePassword);
        string b = Util.EncryptString(text, TablePassword);
        // Equal output for equal input means no random salt or IV goes into the text.
        Assert.Equal(a, b);
        Assert.Equal(text, Util.DecryptString(a, TablePassword));
        Assert.DoesNotContain('\n', a);
    }

    [Fact]
    public void Empty_or_missing_input_deciphers_to_empty()
    {
        Assert.Equal("", Util.DecryptString("", TablePassword));
        Assert.Equal("", Util.DecryptString(null, TablePassword));
    }

    [Fact]
    public void Wrong_password_or_bad_base64_fails()
    {
        string a = Util.EncryptString("hello world, a longer text", TablePassword);
        Assert.ThrowsAny<Exception>(() => Util.DecryptString(a, "another"));
        Assert.ThrowsAny<FormatException>(() => Util.DecryptString("not base64!", TablePassword));
    }
}
