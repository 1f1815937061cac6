using Engine.Ui;

namespace Kelzo.UI.Utilities;

/// <summary>Steps an image through a ring of sprites.</summary>
public class SpriteSwapper : Component
{
    internal Image? _image;
    internal List<Sprite?> _sprites = [];

    private int _index;

    /// <summary>In [0, n), for a negative x too; x itself when n is 0.</summary>
    public static int Modulo(int x, int n) => n == 0 ? x : (x % n + n) % n;

    public static void UpdateImage(Image? image, IReadOnlyList<Sprite?>? sprites, int index)
    {
        if (sprites?.ElementAtOrDefault(index).IfAlive() is { } sprite)
            image.IfAlive()?.Sprite = sprite;
    }

    public void Next() => Step(1);

    public void Previous() => Step(-1);

    public void UpdateImage() => UpdateImage(_image, _sprites, _index);

    private void Step(int places)
    {
        _index = Modulo(_index + places, _sprites.Count);
        UpdateImage();
    }
}
