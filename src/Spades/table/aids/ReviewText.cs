using System.Globalization;
using Spades.Rules.Review;

namespace Spades.Table;

/// <summary>The review's wording: which decision, what it cost, and the line for the whole hand.</summary>
public static class ReviewText
{
    /// <summary>"Your bid", "Trick 4".</summary>
    public static string Moment(ReviewedDecision d) => d.IsBid ? "Your bid" : $"Trick {d.Trick}";

    public static string Cost(ReviewedDecision d)
    {
        if (d.Forced) return "Your only choice";
        if (d.Cost < 0.5) return SameChoice(d) ? "The expert's choice too" : "As good as the expert's choice";
        return $"Cost you about {Points(d.Cost)} against the expert's choice";
    }

    /// <summary>"Your choices cost about 23 points; the biggest: 9♦ at trick 4, about 14".</summary>
    public static string Summary(HandReview review)
    {
        if (review.Biggest is not { } biggest || review.TotalCost < 0.5) return "Your choices were as good as the expert's";
        string what = biggest.IsBid ? $"your bid of {biggest.ChosenBid}" : $"{CardText.Of(biggest.ChosenCard)} at trick {biggest.Trick}";
        return $"Your choices cost about {Points(review.TotalCost)}; the biggest: {what}, about {Round(biggest.Cost)}";
    }

    /// <summary>The name a review gives a seat other than the player's.</summary>
    public static string SeatName(int seat) => seat switch { 1 => "Left", 2 => "Across", _ => "Right" };

    private static bool SameChoice(ReviewedDecision d) => d.IsBid ? d.ChosenBid == d.BestBid : d.ChosenCard == d.BestCard;

    private static string Points(double cost) => Round(cost) == "1" ? "1 point" : Round(cost) + " points";

    private static string Round(double cost) => Math.Max(1, Math.Round(cost)).ToString(CultureInfo.InvariantCulture);
}
