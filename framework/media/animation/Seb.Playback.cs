namespace orvel.lumo.ui;

// Looking sprites up at a frame, interpolating between key frames, mirroring, caching and boxes.
public partial class Seb
{
    /// <summary>Scratch of one animation: the results of <see cref="GetSprite"/> and <see cref="GetSprites"/> without a cache.</summary>
    public sealed class WorkValue
    {
        public int[][] works_ = [];
        public int[]?[] result_ = [];
    }

    /// <summary>Scratch of one thread, shared by all animations with the same layer count.</summary>
    public sealed class WorkStaticValue
    {
        public Dictionary<int, int[][]> works_ = [];
        public Dictionary<int, int[]?[]> result_ = [];
        public int[] getBoundingRectI_result = new int[4];
        public short[] getBoundingRect_result = new short[4];
        public int[] getSprite_sp1 = new int[SP_END];
        public int[] getSprite_sp2 = new int[SP_END];
    }

    WorkValue? work_;

    [ThreadStatic]
    static WorkStaticValue? workStatic_;

    WorkValue Work() => work_ ??= new WorkValue();

    static WorkStaticValue WorkStatic() => workStatic_ ??= new WorkStaticValue();

    public int[]? GetSprite(int frameNo, int lineNo) => throw new NotImplementedException();

    public int[]?[] GetSprites(int frameNo) => throw new NotImplementedException();

    public int[]? GetSpriteLocal(int frameNo, int lineNo) => throw new NotImplementedException();

    public int[]?[] GetSpritesLocal(int frameNo) => throw new NotImplementedException();

    public void Frame() => throw new NotImplementedException();

    public int[] GetBoundingRect() => throw new NotImplementedException();

    public short[] GetBoundingRect(int frame) => throw new NotImplementedException();

    public void Reverse(bool u, bool v) => throw new NotImplementedException();

    public void SetCacheSize(int size) => throw new NotImplementedException();
}
