/*
 * Tests a banner whose picture and link come from a news entry of the form picture|link. A small
 * web server on the local machine serves the picture, and its address goes into the entry before
 * the banner loads it. The test then shows, clicks and closes the banner by direct calls.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Quorinhold.Monetization.Ads.House;
using Quorinhold.Scenes.Kit;
using Quorinhold.Tests.Services;
using Velmor.Engine;

namespace Quorinhold.Tests.Ads;

public sealed class NewsBannerTests : PlayerServiceTest
{
    /// <summary>
    /// A link to a file is not opened and a missing link does no harm, but without a picture from
    /// the web the banner stays hidden.
    /// </summary>
    [Theory]
    [InlineData("{0}/picture|https://example.invalid/offer", true, 1)]
    [InlineData("{0}/picture|file:///etc/passwd", true, 0)]
    [InlineData("{0}/picture", true, 0)]
    [InlineData("file:///etc/passwd", false, 0)]
    [InlineData("no address", false, 0)]
    public void The_banner_takes_its_picture_and_link_from_the_news(string body, bool isShown, int links)
    {
        using var pictures = ServePicture(Assets.ReadBytes("art/ui/ad_placeholder"));
        Game.Start();
        Game.Until("MainMenu");
        Title.News.Add(new("Banner", body.Replace("{0}", pictures.Urls.Single())));
        var banner = BuildBanner();

        Game.Await(banner.LoadTitleNewsAndImage());
        banner.ShowAd();
        banner.OpenAdClick();
        Assert.Equal((isShown, isShown), (banner.panel.Active, banner.imageToShow.Sprite is not null));
        Assert.Equal(links, Game.Links.Count);

        banner.CloseAd();
        // The panel may take up to a second to go, so its state is not checked right after the
        // close.
        Game.Until(() => !banner.panel.Active, 1);
    }

    static BannerAdvertise BuildBanner()
    {
        var root = Containers.Canvas("News", Layers.Ads);
        var picture = root.Picture(null, 900, 200).Inactive();
        var banner = root.Add(new BannerAdvertise
        {
            titleNewskey = "Banner", panel = picture.Owner, imageToShow = picture,
            loginAnonymousIfCliendDosentLogin = true,
        });
        picture.With(new AnimatorS { banner = banner });
        return banner;
    }

    /// <summary>
    /// Answers any path with the same bytes. Port 0 lets the system choose a free port, so the
    /// address is known once the server has started. Blocking on Result ensures that, and Task.Run
    /// keeps the awaits off the blocked test thread's context.
    /// </summary>
    static WebApplication ServePicture(byte[] picture) => Task.Run(async () =>
    {
        var builder = WebApplication.CreateEmptyBuilder(new());
        builder.WebHost.UseKestrelCore().UseUrls("http://127.0.0.1:0");
        var host = builder.Build();
        host.Run(context => context.Response.Body.WriteAsync(picture).AsTask());
        await host.StartAsync();
        return host;
    }).Result;
}
