/*
 * Checks that avatars and cards are drawn from the right pictures, partly by asking the catalogue
 * for ids and partly by comparing what reaches the screen. The card tests put one view on a canvas
 * through Show, change its state, and take a fingerprint of the whole stage with Look after a
 * change. Two equal fingerprints stand for the same picture, so the tests need no stored images.
 * The world made for a test owns the client and is disposed with it.
 */
using SkiaSharp;
using Zelvo.Poker.Engine;
using Zelvo.Poker.Foundation;
using Zelvo.Poker.Shell;
using Zelvo.Ui;

namespace Zelvo.Poker.Tests.Shell;

public sealed class ArtTests : IDisposable
{
    private readonly World world = new();
    private readonly Client client;

    public ArtTests() => client = world.AddBareClient();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData("n", 1, 1)]
    [InlineData("f", 2, 5)]
    [InlineData("m", 6, AvatarCatalogue.Count)]
    [InlineData("F", 1, 1)]
    public void A_gender_draws_each_of_its_avatars_and_each_has_a_picture(string gender, int first, int last)
    {
        var drawn = Enumerable.Range(0, 200).Select(_ => AvatarCatalogue.GetRandomAvatarIdForGender(gender)).ToHashSet();

        // For "f" the range starts at 2 and has 5 - 2 + 1 = 4 numbers, "2" to "5". Strict
        // comparison fails on an id from outside the range as well as on one that was never drawn.
        Assert.Equivalent(Enumerable.Range(first, last - first + 1).Select(number => $"{number}"), drawn, strict: true);
        Assert.All(drawn, id => Assert.NotNull(SvgLibrary.Find(AvatarCatalogue.PictureOf(id)!)));
    }

    [Fact]
    public void An_id_from_another_client_can_name_nothing_but_an_avatar() =>
        Assert.All(["", "0", "-1", "999", "99999999999", "../logo"], id => Assert.Equal("Art/Avatars/1", new AvatarView(64, id).Source));

    [Fact]
    public void No_two_cards_look_alike_and_a_card_face_down_gives_nothing_away()
    {
        var view = Show(new CardView(200));
        // The set of backs starts with the view before it has been given a card, so that look must
        // match the backs of the 52 cards too.
        var (faces, backs) = (new HashSet<string>(), new HashSet<string> { Look() });
        for (var order = 0; order < 52; order++)
        {
            (view.Card, view.FaceUp) = (Card.FromOrder(order), true);
            faces.Add(Look());
            view.FaceUp = false;
            backs.Add(Look());
        }

        Assert.Equal((52, 1), (faces.Except(backs).Count(), backs.Count));
    }

    [Fact]
    public void A_flip_ends_on_the_face_unless_the_card_is_laid_down_meanwhile()
    {
        var view = Show(new CardView(200, Card.FromOrder(51)));
        var face = Look();
        view.FaceUp = false;
        var back = Look();

        view.Flip();
        Assert.Equal(back, Look());
        world.RunFor(1);
        Assert.Equal(face, Look());

        view.Flip();
        world.RunFor(0.1);
        // Laid down 0.1 seconds into the flip, the card must still show its back after the flip
        // has had time to end.
        view.FaceUp = false;
        world.RunFor(1);
        Assert.Equal(back, Look());
    }

    private static CardView Show(CardView view)
    {
        new Canvas().Children.Add(view);
        return view;
    }

    private string Look()
    {
        using var picture = new SKBitmap(320, 180);
        using var canvas = new SKCanvas(picture);
        Stage.Of(client.Application).Draw(canvas, picture.Width, picture.Height);
        return Convert.ToHexString(System.IO.Hashing.XxHash64.Hash(picture.GetPixelSpan()));
    }
}
