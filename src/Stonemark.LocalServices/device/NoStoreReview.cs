namespace Stonemark.LocalServices;

/// <summary>There is no store on a desktop, so every review request fails and the game opens its listing instead.</summary>
internal sealed class NoStoreReview : IInAppReview
{
    public Task<ReviewTicket> RequestReviewFlowAsync() => Later.Answer(Refuse);

    public Task LaunchReviewFlowAsync(ReviewTicket ticket) => Later.Answer(Refuse);

    private static ReviewTicket Refuse() => throw new PlatformNotSupportedException("This device has no store.");
}
