using System.Text;
using Tarvex;

// Usage: Tarvex.DataPacker <output folder> <table.txt>...
// Writes <output folder>/<table>.txt holding the enciphered text of each plain table.
if (args.Length < 1)
{
    Console.Error.WriteLine("usage: Tarvex.DataPacker <output folder> <table.txt>...");
    return 2;
}

string outDir = args[0];
Directory.CreateDirectory(outDir);
foreach (var input in args.Skip(1))
{
    // The tables are authored as UTF-8; a byte-order mark must not become part of the header.
    string plain = File.ReadAllText(input, new UTF8Encoding(false));
    if (plain.Length > 0 && plain[0] == '\uFEFF') plain = plain[1..];
    string cipher = StringCipher.Encrypt(plain, CipherSettings.TablePassword);
    string target = Path.Combine(outDir, Path.GetFileName(input));
    string temp = target + ".tmp";
    File.WriteAllText(temp, cipher, new UTF8Encoding(false));
    File.Move(temp, target, overwrite: true);
}
return 0;
