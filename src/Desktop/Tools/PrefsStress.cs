using System.Globalization;
using Hingefight.Engine;

namespace Hingefight.Desktop.Tools;

/// <summary>
/// `hingefight prefs-stress DIR`: saves the store in DIR over and over, each save a new
/// generation of every value, and prints "saved N" once generation N is on disk. The kill test
/// stops it at random moments and checks that the store always reopens whole.
/// </summary>
public static class PrefsStress
{
    public const int Keys = 64; // a file of a few kilobytes, so a kill often lands inside a save

    public static int Run(string[] args)
    {
        if (args.Length != 1)
        {
            Console.Error.WriteLine("usage: hingefight prefs-stress DIR");
            return 2;
        }
        var store = PrefsStore.Open(args[0], new LogBook(echo: true));
        var output = Console.Out;
        for (int gen = store.GetInt("gen") + 1; ; gen++)
        {
            Write(store, gen);
            if (!store.Save()) return 1;
            output.WriteLine("saved " + gen.ToString(CultureInfo.InvariantCulture));
            output.Flush();
        }
    }

    /// <summary>Every value of generation gen, so a reader can tell a mixed file from a whole one.</summary>
    public static void Write(PrefsStore store, int gen)
    {
        store.SetInt("gen", gen);
        for (int k = 0; k < Keys; k++)
        {
            store.SetInt("i" + k, gen * 31 + k);
            store.SetFloat("f" + k, gen + k / 64f);
            store.SetString("s" + k, $"gen {gen} key {k}");
        }
    }

    /// <summary>The generation the store holds, or why it is not one whole generation.</summary>
    public static (int Gen, string? Fault) Read(PrefsStore store)
    {
        if (!store.HasKey("gen")) return (0, "no generation stored");
        int gen = store.GetInt("gen");
        if (store.Count != 1 + 3 * Keys) return (gen, $"{store.Count} keys, not {1 + 3 * Keys}");
        for (int k = 0; k < Keys; k++)
        {
            if (store.GetInt("i" + k) != gen * 31 + k || store.GetFloat("f" + k) != gen + k / 64f ||
                store.GetString("s" + k) != $"gen {gen} key {k}")
                return (gen, $"key {k} is not of generation {gen}");
        }
        return (gen, null);
    }
}
