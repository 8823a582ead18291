/*
 * Checks how the Twitter model reads posts, links and media from Hashtables and turns them into
 * display text, addresses and picture sizes. Each test fills in only the keys it needs, so several
 * also pin down what the model falls back on when a key is absent. No network is involved:
 * addresses are only compared as strings.
 */
using System.Collections;
using KorvaneLib.Model.Twitter;

namespace Quorrel.Client.Tests.Chat.Widgets;

public class TweetTests
{
    /// <summary>
    /// Widths rise from entry to entry, and the tests count on that order: the second entry, 340
    /// wide, is the one typed as small.
    /// </summary>
    private static readonly Hashtable[] FourSizes =
    [
        new() { ["width"] = 150, ["height"] = 150 }, new() { ["width"] = 340, ["height"] = 170 },
        new() { ["width"] = 600, ["height"] = 300 }, new() { ["width"] = 1024, ["height"] = 512 },
    ];

    [Fact]
    public void A_post_reads_without_its_picture_link_and_with_its_short_link_as_the_post_shows_it()
    {
        var status = new TwitterStatus(new Hashtable
        {
            ["id"] = 987L,
            ["text"] = "Season two starts today t.co/ab see t.co/pic ",
            ["user"] = new Hashtable { ["screenName"] = "QuorrelGame", ["profileImageURL"] = "https://cdn/face.png" },
            ["mediaEntities"] = new ArrayList { new Hashtable { ["text"] = "t.co/pic", ["type"] = "photo", ["mediaURLHttps"] = "https://cdn/p.jpg", ["sizes"] = new ArrayList(FourSizes) } },
            ["urlEntities"] = new ArrayList { new Hashtable { ["text"] = "t.co/ab", ["expandedURL"] = "https://quorrel.example/season/two", ["displayURL"] = "quorrel.example/season" } },
        });

        // The photo's link t.co/pic is cut out along with the space around it, and t.co/ab is
        // replaced by its display address followed by three dots.
        Assert.Equal("Season two starts today quorrel.example/season... see", status.GetText());
        Assert.Equal("@QuorrelGame", status.User.DisplayName);
        Assert.Equal("https://twitter.com/QuorrelGame/status/987", status.GetStatusURL());
        Assert.IsType<TwitterMediaEntity>(status.GetFirstValidEntity());
    }

    /// <summary>
    /// The .PNG row shows that the case of the file ending does not matter; the last row fails for
    /// its empty text alone, despite its picture ending.
    /// </summary>
    [Theory]
    [InlineData("https://cdn/shot.PNG", "t.co/x", true)]
    [InlineData("https://cdn/shot.jpg", "t.co/x", true)]
    [InlineData("https://cdn/page.html", "t.co/x", false)]
    [InlineData("https://cdn/shot.png", "", false)]
    public void A_link_is_a_picture_worth_showing_only_when_it_has_text_and_ends_in_a_picture_file(string url, string text, bool valid)
    {
        var link = new TwitterURLEntity(new Hashtable { ["text"] = text, ["expandedURL"] = url, ["displayURL"] = url });

        Assert.Equal(valid, link.IsValid());
        Assert.Equal(url, link.DisplayUrl);
    }

    [Theory]
    [InlineData("video", "t.co/v")]
    [InlineData("photo", "")]
    public void A_film_or_a_photo_without_text_is_never_the_first_entity_worth_showing(string type, string text)
    {
        // The table has no id and no user, so the status falls back to an ID of -1 and an empty
        // screen name.
        var status = new TwitterStatus(new Hashtable
        {
            ["mediaEntities"] = new ArrayList { new Hashtable { ["text"] = text, ["type"] = type, ["sizes"] = new ArrayList(FourSizes) } },
        });

        Assert.Null(status.GetFirstValidEntity());
        Assert.Equal(-1, status.ID);
        Assert.Equal("", status.User.ScreenName);
    }

    [Fact]
    public void The_best_size_is_the_one_nearest_in_width_and_names_its_type_in_the_resource()
    {
        var media = new TwitterMediaEntity(new Hashtable { ["mediaURLHttps"] = "https://cdn/p.jpg", ["sizes"] = new ArrayList(FourSizes) });

        Assert.Equal("https://cdn/p.jpg:medium", media.GetRemoteResource());
        // 470 lies exactly 130 from both 340 and 600, and the smaller width wins the tie. The same
        // goes for 245 below, which is 95 from both 150 and 340.
        Assert.True(media.CalcBestSize(470));
        Assert.Equal((340, TwitterMediaSizeType.small), (media.BestSize!.Width, media.GetSizeType()));
        Assert.Equal(2f, media.BestSize.AspectRation);
        Assert.Equal("https://cdn/p.jpg:small", media.GetRemoteResource());
        Assert.True(media.CalcBestSize(245));
        Assert.Equal(150, media.BestSize.Width);
    }

    [Fact]
    public void Sizes_that_are_not_four_keep_the_medium_type_and_no_sizes_give_no_best_size()
    {
        var three = new TwitterMediaEntity(new Hashtable { ["mediaURLHttps"] = "u", ["sizes"] = new ArrayList(FourSizes[..3]) });
        var none = new TwitterMediaEntity(new Hashtable { ["mediaURLHttps"] = "u" });

        Assert.All(three.Sizes, size => Assert.Equal(TwitterMediaSizeType.medium, size.Type));
        Assert.True(three.CalcBestSize(150));
        // The exact match at 150 does not change the name in the resource, because with three
        // sizes the type stays medium.
        Assert.Equal("u:medium", three.GetRemoteResource());
        Assert.False(none.CalcBestSize(300));
        Assert.Null(none.BestSize);
        // A height of zero gives a ratio of 0 instead of a division by zero.
        Assert.Equal(0f, new TwitterMediaSize(new Hashtable { ["width"] = 10, ["height"] = 0 }).AspectRation);
    }
}
