namespace orvel.lumo.ui;

/// <summary>A layered sprite animation: per layer, key-framed sprites drawn from the images of its resource pack.</summary>
public partial class Seb
{
    public const int TEXID_NONE = -1;
    public const int TEXID_FRECT = -2;
    public const int TEXID_RECT = -3;
    public const int TEXID_LINE = -4;
    public const int TEXID_HIDELINE = -8;
    public const int TEXID_HIDERECT = -9;

    public const int SP_FRAME_NO = 0;
    public const int SP_TEX_ID = 1;
    public const int SP_U = 2;
    public const int SP_V = 3;
    public const int SP_W = 4;
    public const int SP_H = 5;
    public const int SP_TRANS_X = 6;
    public const int SP_TRANS_Y = 7;
    public const int SP_REVERS_U = 8;
    public const int SP_REVERS_V = 9;
    public const int SP_BLEND = 10;
    public const int SP_COLOR = 11;
    public const int SP_END = 12;

    public const int SPBUF_TEX = 0;
    public const int SPBUF_X = 1;
    public const int SPBUF_Y = 2;
    public const int SPBUF_U = 3;
    public const int SPBUF_V = 4;
    public const int SPBUF_W = 5;
    public const int SPBUF_H = 6;
    public const int SPBUF_FLAG = 7;
    public const int SPBUF_END = 8;

    public const int SPBUFEX_TEX = 0;
    public const int SPBUFEX_X = 1;
    public const int SPBUFEX_Y = 2;
    public const int SPBUFEX_U = 3;
    public const int SPBUFEX_V = 4;
    public const int SPBUFEX_W = 5;
    public const int SPBUFEX_H = 6;
    public const int SPBUFEX_END = 7;

    /// <summary>Flip bit that mirrors the animation horizontally.</summary>
    const int FLIP_U = 2;

    /// <summary>Flip bit that mirrors the animation vertically.</summary>
    const int FLIP_V = 1;

    public string name_ = "";
    public int maxFrame_;
    public int[]? layerHeads_;
    public short[]? spriteFrames_;
    public sbyte[]? spriteBuffer_;
    public short[]? spritesBufferEx_;
    public sbyte[]? boundingRects_;
    public short[]? boundingRectsEx_;
    public long boundingRect_;

    /// <summary>Escape entry of each packed record (-1 for a plain one), so that a file may hold any number of them.</summary>
    public int[]? spriteExIndex_;

    /// <summary>Entry in <see cref="boundingRectsEx_"/> of each frame box (-1 for a packed one).</summary>
    public int[]? boundingRectsExIndex_;

    public int currentFrame_;
    public sbyte flip_;
    public int[][][]? cache_;
    public ResourceManager? manager_;

    public Seb(byte[] data) => _load(data);

    /// <summary>A copy that shares the source's sprite data and has its own frame, flip, cache and scratch.</summary>
    public Seb(Seb seb)
    {
        name_ = seb.name_;
        maxFrame_ = seb.maxFrame_;
        layerHeads_ = seb.layerHeads_;
        spriteFrames_ = seb.spriteFrames_;
        spriteBuffer_ = seb.spriteBuffer_;
        spritesBufferEx_ = seb.spritesBufferEx_;
        spriteExIndex_ = seb.spriteExIndex_;
        boundingRects_ = seb.boundingRects_;
        boundingRectsEx_ = seb.boundingRectsEx_;
        boundingRectsExIndex_ = seb.boundingRectsExIndex_;
        boundingRect_ = seb.boundingRect_;
        manager_ = seb.manager_;
    }

    public void SetName(string name) => name_ = name;

    public string GetName() => name_;

    public ResourceManager? GetManager() => manager_;

    public int GetCurFrame() => currentFrame_;

    public int GetMaxFrame() => maxFrame_;

    public int GetLayersNum() => layerHeads_?.Length ?? 0;

    public override string ToString() => "[" + name_ + "] " + GetType().FullName;

    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);

    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public void Dispose()
    {
        currentFrame_ = 0;
        maxFrame_ = 0;
        cache_ = null;
        layerHeads_ = null;
        spriteFrames_ = null;
        spriteBuffer_ = null;
        spritesBufferEx_ = null;
        spriteExIndex_ = null;
        work_ = null;
    }
}
