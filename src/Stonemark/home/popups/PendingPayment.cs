namespace Stonemark;

/// <summary>A payment that waits for an animation, but not so long that closing the game could lose it.</summary>
public sealed class PendingPayment : Component
{
    private Action? payment;
    private DelayedCall? due;

    /// <summary>Does nothing while an earlier payment waits.</summary>
    public void Schedule(float seconds, Action pay)
    {
        if (payment is null)
        {
            payment = pay;
            due = CallAfter(seconds, Settle);
        }
    }

    // What is switched off hears no quit notice.
    protected override void OnDisabled() => Settle();

    protected override void OnQuit() => Settle();

    private void Settle()
    {
        var pay = payment;
        payment = null;
        due?.Cancel();
        pay?.Invoke();
    }
}
