/*
 * Registers a small solid green PNG under a name, draws two UI images in a window and samples the
 * centre of each. The left image names the registered picture and must come out green. The right
 * one names nothing known and must stay white, which shows that the green comes from the lookup by
 * name.
 */
using System.Numerics;
using FrontlineDelta.Engine.Raylib.Tests.Support;
using FrontlineDelta.Engine.Rendering;
using FrontlineDelta.Engine.UI;

namespace FrontlineDelta.Engine.Raylib.Tests;

[Collection(WindowCollection.Name)]
[OwnDisplay]
public sealed class RegisteredTextureTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("fd-texture-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // A picture made from downloaded bytes must be drawn where an image names it, not as its plain rectangle.
    [DisplayFact]
    public void Registered_picture_is_drawn_by_the_image_that_names_it()
    {
        var picture = WindowShot.Take(Path.Combine(_folder, "texture.png"), scene =>
        {
            // The name must match the Sprite set below, since that string is the only link between
            // picture and image.
            Assert.Null(TextureRegistry.Of(scene.Host).Register("downloaded", TinyPng.Solid(8, 8, 20, 200, 40)));
            var canvas = scene.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            canvas.AddComponent<RectTransform>();
            var left = scene.CreateObject("Picture", canvas);
            // Both images hang from the canvas centre: 300 wide at -200 and +200, they span -350
            // to -50 and 50 to 350, so neither covers the other's sample point.
            left.AddComponent<RectTransform>().Place(new Vector2(0.5f), new Vector2(-200f, 0f), new Vector2(300f, 300f));
            left.AddComponent<Image>().Sprite = "downloaded";
            var right = scene.CreateObject("Unknown", canvas);
            right.AddComponent<RectTransform>().Place(new Vector2(0.5f), new Vector2(200f, 0f), new Vector2(300f, 300f));
            right.AddComponent<RawImage>().Texture = "nothing registered";
        });

        var drawn = picture.At(640 - 200, 360);
        Assert.True(drawn.G > 150 && drawn.R < 60 && drawn.B < 90, $"the registered picture should be drawn, got {drawn}");
        // All three channels must be high, which the green picture with its low red could not
        // satisfy.
        var plain = picture.At(640 + 200, 360);
        Assert.True(plain.R > 200 && plain.G > 200 && plain.B > 200, $"an unknown name keeps the white rectangle, got {plain}");
    }
}
