using System.Text;
using Spades.Rules.Records;

namespace Spades.Rules.Game;

/// <summary>
/// Whether a seat's own cards take every trick left, however the cards it cannot see lie and however they
/// are played, judged from its seat view alone: its hand, the cards played and the suits each seat has shown
/// it lacks. The search tries each card the seat may play against every play any other seat could make under
/// some placement of the unseen cards; it wins only where every such play loses to it, trick after trick.
/// Unseen cards of a suit that lie between the same two of the seat's own cards behave alike, so one of them
/// stands for all, and positions already judged are remembered.
/// </summary>
public static class ClaimCheck
{
    /// <summary>Positions judged before the search gives up and calls the claim uncertain.</summary>
    public const int Budget = 5_000;

    /// <summary>True when the seat is to play and its cards take every remaining trick for certain.</summary>
    public static bool IsCertain(SeatView view) => CardToPlay(view) != null;

    /// <summary>
    /// The most cards a seat may hold for its claim to be judged at the table. With more, the search nearly
    /// always runs out of its budget, and spending it on every turn held the table up by tens of milliseconds
    /// a turn for a claim that was then not offered anyway.
    /// </summary>
    public const int MostCardsJudged = 7;

    /// <summary>A card the seat may play now that keeps every remaining trick its own; null when none does.</summary>
    public static Card? CardToPlay(SeatView view) =>
        view.Hand.Count == 0 || view.Hand.Count > MostCardsJudged || view.Turn != view.Seat || view.Trick.Count == Seats.Count
            ? null : CardToPlay(ClaimPosition.From(view));

    /// <summary>As above, for a position described directly.</summary>
    public static Card? CardToPlay(ClaimPosition position) => position.Hand.Count == 0 ? null : new Search(position).Best();

    private sealed class Search
    {
        private readonly int _seat;
        private readonly bool _spadesLeadAnyTime;
        private readonly Dictionary<string, bool> _judged = new();
        private readonly List<Card> _mine;
        private readonly List<Card> _unseen;
        private readonly int[] _held = new int[Seats.Count];
        private readonly bool[,] _void;
        private readonly List<CardPlay> _trick;
        private bool _broken;
        private int _nodes;

        public Search(ClaimPosition position)
        {
            _seat = position.Seat;
            _spadesLeadAnyTime = position.SpadesLeadAnyTime;
            _mine = position.Hand.ToList();
            _trick = position.Trick.ToList();
            _unseen = position.Unseen.ToList();
            for (int s = 0; s < Seats.Count; s++) _held[s] = s == _seat ? 0 : position.Held[s];
            _void = (bool[,])position.Void.Clone();
            _broken = position.SpadesBroken;
        }

        public Card? Best()
        {
            foreach (var card in Candidates())
            {
                if (WinsWith(card)) return card;
                if (_nodes > Budget) return null;
            }
            return null;
        }

        // Our cards that win the trick as it lies, in hand order.
        private IEnumerable<Card> Candidates()
        {
            var best = LegalPlay.Winning(_trick);
            return LegalPlay.LegalCards(_mine, _trick, _broken || _spadesLeadAnyTime)
                .Where(c => best == null || LegalPlay.Beats(c, best.Value.Card)).ToList();
        }

        // Whether every trick is ours from here, with us to play into the trick on the table.
        private bool Certain()
        {
            if (_mine.Count == 0) return true;
            if (++_nodes > Budget) return false;
            string key = Key();
            if (_judged.TryGetValue(key, out bool known)) return known;
            bool certain = false;
            foreach (var card in Candidates())
                if (WinsWith(card)) { certain = true; break; }
            _judged[key] = certain;
            return certain;
        }

        private bool WinsWith(Card card)
        {
            var bounds = _mine.ToList();
            int at = _mine.IndexOf(card);
            _mine.RemoveAt(at);
            bool wasBroken = _broken;
            _broken |= card.IsSpade;
            var led = _trick.Count > 0 ? _trick[0].Card.Suit : card.Suit;
            int followers = Seats.Count - 1 - _trick.Count;
            var savedTrick = _trick.ToList();
            _trick.Add(new CardPlay(_seat, card));
            bool wins = Answers(Seats.Next(_seat), followers, led, card, bounds);
            _trick.Clear();
            _trick.AddRange(savedTrick);
            _broken = wasBroken;
            _mine.Insert(at, card);
            return wins;
        }

        // Every play the seats after us could make; true when none of them takes the trick from `ours`.
        private bool Answers(int seat, int left, CardType led, Card ours, List<Card> bounds)
        {
            if (left == 0)
            {
                var trick = _trick.ToList();
                _trick.Clear();
                bool rest = Certain();
                _trick.AddRange(trick);
                return rest;
            }
            foreach (var card in Representatives(bounds))
            {
                bool follows = card.Suit == led;
                if (_void[seat, (int)card.Suit] || _held[seat] == 0) continue;
                bool newVoid = !follows && !_void[seat, (int)led];
                if (newVoid) _void[seat, (int)led] = true;
                _unseen.Remove(card);
                _held[seat]--;
                bool possible = Placeable();
                bool holds = !possible || (!LegalPlay.Beats(card, ours) && Next(seat, left, led, ours, bounds, card));
                _held[seat]++;
                _unseen.Add(card);
                if (newVoid) _void[seat, (int)led] = false;
                if (!holds) return false;
            }
            return true;
        }

        private bool Next(int seat, int left, CardType led, Card ours, List<Card> bounds, Card played)
        {
            bool wasBroken = _broken;
            _broken |= played.IsSpade;
            bool holds = Answers(Seats.Next(seat), left - 1, led, ours, bounds);
            _broken = wasBroken;
            return holds;
        }

        // One unseen card for each run of unseen cards of a suit that no card of ours divides.
        private List<Card> Representatives(List<Card> bounds)
        {
            var chosen = new Dictionary<(CardType, int), Card>();
            foreach (var card in _unseen)
            {
                int above = bounds.Count(c => c.Suit == card.Suit && c.Rank > card.Rank);
                var group = (card.Suit, above);
                if (!chosen.TryGetValue(group, out var held) || card.Rank < held.Rank) chosen[group] = card;
            }
            return chosen.Values.OrderBy(c => c.Suit).ThenBy(c => c.Rank).ToList();
        }

        // Whether the unseen cards can lie in the other hands at all: no set of seats is owed more cards,
        // of suits only they may hold, than those seats have room for.
        private bool Placeable()
        {
            var others = Enumerable.Range(0, Seats.Count).Where(s => s != _seat).ToArray();
            for (int subset = 0; subset < 1 << others.Length; subset++)
            {
                int room = 0, owed = 0;
                for (int i = 0; i < others.Length; i++)
                    if ((subset >> i & 1) == 1) room += _held[others[i]];
                foreach (var card in _unseen)
                {
                    bool onlyThere = true;
                    for (int i = 0; i < others.Length && onlyThere; i++)
                        if ((subset >> i & 1) == 0 && !_void[others[i], (int)card.Suit]) onlyThere = false;
                    if (onlyThere) owed++;
                }
                if (owed > room) return false;
            }
            return true;
        }

        // The position as far as the search is concerned: our cards, how the unseen cards fall between them,
        // what each seat holds and lacks, and whether spades are broken.
        private string Key()
        {
            var key = new StringBuilder();
            foreach (var card in _mine) key.Append(card.Name).Append(' ');
            key.Append('|');
            foreach (var group in _unseen.GroupBy(c => (c.Suit, _mine.Count(m => m.Suit == c.Suit && m.Rank > c.Rank))).OrderBy(g => g.Key))
                key.Append(group.Key.Suit).Append(group.Key.Item2).Append('x').Append(group.Count()).Append(' ');
            key.Append('|');
            for (int s = 0; s < Seats.Count; s++)
            {
                key.Append(_held[s]);
                for (int suit = 0; suit < 4; suit++) key.Append(_void[s, suit] ? '1' : '0');
            }
            return key.Append(_broken ? 'b' : '-').ToString();
        }
    }
}
