using System.Diagnostics;
using System.Globalization;
using Hingefight.Desktop.Tools;
using Hingefight.Engine;
using Xunit.Abstractions;

namespace Hingefight.Desktop.Tests;

/// <summary>
/// Two copies of the game saving into one folder, then killed together, as at a logout: a whole
/// file of one of them must always remain. HINGEFIGHT_TWO_WRITERS=ROUNDSxSECONDS sets the length
/// (the soak step runs a short one; the full measure is 50x60).
/// </summary>
[Trait("Category", "Soak")]
public sealed class TwoWritersTests(ITestOutputHelper output)
{
    [SoakFact]
    public void Two_copies_saving_into_one_folder_and_killed_together_always_leave_a_whole_file()
    {
        var (rounds, seconds) = Length();
        int firstSaved = 0;
        for (int round = 0; round < rounds; round++)
        {
            var dir = Directory.CreateTempSubdirectory("hingefight-two-").FullName;
            try
            {
                using var a = Saver(dir);
                using var b = Saver(dir);
                var aOut = a.StandardOutput.ReadToEndAsync();
                var bOut = b.StandardOutput.ReadToEndAsync();
                var aErr = a.StandardError.ReadToEndAsync();
                var bErr = b.StandardError.ReadToEndAsync();
                Thread.Sleep(TimeSpan.FromSeconds(seconds));
                if (!a.HasExited) a.Kill();
                if (!b.HasExited) b.Kill();
                a.WaitForExit();
                b.WaitForExit();

                using var store = PrefsStore.Open(dir, new LogBook(echo: false));
                var (gen, fault) = PrefsStress.Read(store);
                Assert.True(fault == null, $"round {round}: {fault}; {aErr.Result} {bErr.Result}");
                // One of them owned the folder and saved; the other said so and saved nothing.
                bool aSaved = aOut.Result.Contains("saved "), bSaved = bOut.Result.Contains("saved ");
                Assert.True(aSaved ^ bSaved, $"round {round}: both or neither saved");
                Assert.Contains("another copy of the game is using", aSaved ? bErr.Result : aErr.Result);
                if (aSaved) firstSaved++;
                Assert.True(gen > 0);
            }
            finally
            {
                Directory.Delete(dir, recursive: true);
            }
        }
        output.WriteLine($"{rounds} rounds of {seconds} s: a whole file every time; the first started owned the folder {firstSaved} times");
    }

    static (int Rounds, double Seconds) Length()
    {
        var text = Environment.GetEnvironmentVariable("HINGEFIGHT_TWO_WRITERS") ?? "6x2";
        var parts = text.Split('x');
        return (int.Parse(parts[0], CultureInfo.InvariantCulture), double.Parse(parts[1], CultureInfo.InvariantCulture));
    }

    static Process Saver(string dir)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "hingefight.dll"));
        start.ArgumentList.Add("prefs-stress");
        start.ArgumentList.Add(dir);
        return Process.Start(start)!;
    }
}
