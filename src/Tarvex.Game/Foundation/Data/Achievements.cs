/*
 * Holds an achievement's number, value and done flag, which Init puts back to their defaults.
 */
namespace Tarvex;

/// <summary>Progress of one achievement.</summary>
public sealed class Achievements
{
    public int Index;
    public int Value;
    public bool Done;

    public void Init()
    {
        Index = 0;
        Value = 0;
        Done = false;
    }
}
