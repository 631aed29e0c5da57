namespace Anatomo.Tests;

public abstract partial class GameTest
{
    /// <summary>Runs frames until another thread has done its part. The limit only ends a test that would hang.</summary>
    protected void StepUntil(Func<bool> isDone)
    {
        for (var tries = 0; !isDone(); tries++)
        {
            Assert.True(tries < 6000, "It never happened.");
            Thread.Sleep(5);
            Step();
        }
    }
}
