namespace Hingefight.Desktop.Tests;

/// <summary>
/// A test of minutes, not seconds: it runs where HINGEFIGHT_SOAK=1 is set (the CI's soak step)
/// and is skipped in the everyday test run.
/// </summary>
public sealed class SoakFactAttribute : FactAttribute
{
    public const string Variable = "HINGEFIGHT_SOAK";

    public SoakFactAttribute()
    {
        if (Environment.GetEnvironmentVariable(Variable) != "1")
            Skip = $"a soak test: set {Variable}=1 to run it";
    }
}
