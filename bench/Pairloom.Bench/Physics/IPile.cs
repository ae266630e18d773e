namespace Pairloom.Bench.Physics;

/// <summary>A pour built in one of the two worlds, stepped the same way.</summary>
internal interface IPile : IDisposable
{
    void Step();

    int Awake { get; }

    /// <summary>Steps until every body sleeps (or the step budget runs out); returns the steps taken.</summary>
    int Settle(int maxSteps)
    {
        int steps = 0;
        while (Awake > 0 && steps < maxSteps)
        {
            Step();
            steps++;
        }
        return steps;
    }
}
