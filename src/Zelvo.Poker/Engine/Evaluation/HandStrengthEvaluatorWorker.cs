namespace Zelvo.Poker.Engine;

/// <summary>Runs one estimate at a slice a frame, writes its results into the hand, and then destroys its object.</summary>
public sealed class HandStrengthEvaluatorWorker(HandStrengthEstimate estimate, EvaluatedCardHand hand) : Component
{
    public bool isFinished { get; private set; }

    /// <summary>The first slice is counted inside this call.</summary>
    public void StartCalculatingFullHandStrength() => StartRoutine(CalculateFullHandStrength());

    // Whoever waits for the estimate must not wait for ever when the worker goes early.
    protected override void OnDestroyed() => MarkFinished();

    private IEnumerator CalculateFullHandStrength()
    {
        hand.isCalculatingStrength = true;
        while (true)
        {
            var more = estimate.Advance();
            estimate.IntegrateResults(hand);
            if (!more || hand.stopCalculating)
            {
                break;
            }

            yield return null;
        }

        GameObject.Destroy();
    }

    private void MarkFinished()
    {
        hand.isCalculatingStrength = false;
        isFinished = true;
    }
}
