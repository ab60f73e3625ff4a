/*
 * Ties one rectangle of an atlas page to the image placed there; ImageAtlas fills it in, and
 * Dispose unlinks it from the image and blanks it, so the rectangle must be read before that.
 */
using Tidewake.Engine;

namespace orvel.lumo.ui;

public partial class ImageAtlas
{
    /// <summary>A rectangle of an atlas page: a member's place, a place kept by a hint, or a freed rectangle.</summary>
    public sealed class AtlasRegion
    {
        public ImageAtlas? Atlas;
        public Image? Image;
        public int X;
        public int Y;
        public int Width;
        public int Height;
        public Rgba[]? Pixels;
        public bool Valid;
        public bool Hint;

        public bool IsValid() => Valid;

        public void Dispose()
        {
            // The image may already point at another region, so only a link to this one is cut.
            if (Image != null && ReferenceEquals(Image.atlasRegion_, this)) Image.atlasRegion_ = null;
            Atlas = null;
            Image = null;
            X = Y = Width = Height = 0;
            Pixels = null;
            Valid = false;
            Hint = false;
        }

        public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);

        public override bool Equals(object? obj) => ReferenceEquals(this, obj);
    }
}
