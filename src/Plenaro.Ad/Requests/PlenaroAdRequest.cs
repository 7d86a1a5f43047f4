/*
 * Carries the settings of one ad load from the caller to the platform as a keyed payload. A
 * Builder writes each value into a draft request through the private setters, and Build hands out
 * a copy, so the same builder can be changed and built again. ToBuilder goes the other way and
 * fills a new builder from a finished request. The space id is the one value that is checked; the
 * rest pass through as given.
 */
namespace Plenaro.Ad;

/// <summary>Which ad to load. Immutable; made by a <see cref="Builder"/>.</summary>
public sealed class PlenaroAdRequest
{
    /// <summary>
    /// Passed for a null half of a size pair, because the builder's size methods take two plain
    /// ints.
    /// </summary>
    const int UnsetSize = -1;

    PlenaroAdRequest()
    {
    }

    public long SpaceId { get; private set; }
    public string? Extra1 { get; private set; }
    public string? UserId { get; private set; }
    public string? RewardName { get; private set; }
    public int? RewardAmount { get; private set; }
    public string? Query { get; private set; }
    public int? ExpressViewWidth { get; private set; }
    public int? ExpressViewHeight { get; private set; }
    public int? ExpressImageWidth { get; private set; }
    public int? ExpressImageHeight { get; private set; }
    public long? MinaId { get; private set; }

    /// <summary>
    /// A request that came from Build has a positive SpaceId, so WithSpaceId does not throw here.
    /// </summary>
    public Builder ToBuilder()
    {
        var builder = new Builder().WithSpaceId(SpaceId).WithExtra1(Extra1).WithUserId(UserId).WithRewardName(RewardName)
            .WithQuery(Query);
        // The builder takes a plain int, so a null amount is left alone and stays out of the
        // payload.
        if (RewardAmount is { } amount)
            builder.WithRewardAmount(amount);
        if (ExpressViewWidth.HasValue || ExpressViewHeight.HasValue)
            builder.WithExpressViewSize(ExpressViewWidth ?? UnsetSize, ExpressViewHeight ?? UnsetSize);
        if (ExpressImageWidth.HasValue || ExpressImageHeight.HasValue)
            builder.WithExpressImageSize(ExpressImageWidth ?? UnsetSize, ExpressImageHeight ?? UnsetSize);
        if (MinaId is { } minaId)
            builder.WithMinaId(minaId);
        return builder;
    }

    /// <summary>The values that are set, under the platform's keys.</summary>
    internal OrderedDictionary<string, object?> ToBridgePayload()
    {
        KeyValuePair<string, object?>[] all =
        [
            new("space_id", SpaceId),
            new("extra1", Extra1),
            new("user_id", UserId),
            new("reward_name", RewardName),
            new("reward_amount", RewardAmount),
            new("query", Query),
            new("express_width", ExpressViewWidth),
            new("express_height", ExpressViewHeight),
            new("express_image_width", ExpressImageWidth),
            new("express_image_height", ExpressImageHeight),
            new("mina_id", MinaId),
        ];
        // Drops null and empty strings but keeps zeros: a RewardAmount of 0 is still sent, while a
        // null one is not. The entries keep the order of the array.
        return new(all.Where(entry => entry.Value is not (null or "")), StringComparer.Ordinal);
    }

    /// <summary>Collects the values in a private draft. What it has built never changes.</summary>
    public sealed class Builder
    {
        readonly PlenaroAdRequest draft = new();

        public Builder WithSpaceId(long value) => value > 0
            ? With(request => request.SpaceId = value)
            : throw new ArgumentOutOfRangeException(nameof(value), "SpaceId must be greater than zero.");

        public Builder WithExtra1(string? value) => With(request => request.Extra1 = value);

        public Builder WithUserId(string? value) => With(request => request.UserId = value);

        public Builder WithRewardName(string? value) => With(request => request.RewardName = value);

        public Builder WithRewardAmount(int value) => With(request => request.RewardAmount = value);

        public Builder WithQuery(string? value) => With(request => request.Query = value);

        public Builder WithExpressViewSize(int width, int height) =>
            With(request => (request.ExpressViewWidth, request.ExpressViewHeight) = (width, height));

        public Builder WithExpressImageSize(int width, int height) =>
            With(request => (request.ExpressImageWidth, request.ExpressImageHeight) = (width, height));

        public Builder WithMinaId(long value) => With(request => request.MinaId = value);

        /// <summary>
        /// A shallow copy is enough, as each property holds a number or an immutable string. The
        /// check catches a builder that was never given a SpaceId, where it is still 0.
        /// </summary>
        public PlenaroAdRequest Build() => draft.SpaceId > 0
            ? (PlenaroAdRequest)draft.MemberwiseClone()
            : throw new InvalidOperationException(
                "SpaceId must be set to a value greater than zero before building the request.");

        /// <summary>
        /// Changes the one draft in place and returns the same builder, which is what lets the
        /// calls be chained.
        /// </summary>
        Builder With(Action<PlenaroAdRequest> change)
        {
            change(draft);
            return this;
        }
    }
}
