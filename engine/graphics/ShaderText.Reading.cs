namespace Tidewake.Engine.Graphics;

public static partial class ShaderText
{
    /// <summary>A shader text read so far.</summary>
    sealed class ShaderReading
    {
        public ShaderReading(string name) => Name = name;

        public string Name { get; }

        public Dictionary<string, ShaderProperty> Properties { get; } = new(StringComparer.Ordinal);

        public List<PassReading> Passes { get; } = new();

        public bool HasSubShader { get; set; }

        public int Queue { get; set; } = RenderState.QueueGeometry;

        /// <summary>The named queue of the "Queue" tag, or null without one.</summary>
        public string? QueueName { get; set; }

        /// <summary>The named queue that the "RenderType" tag classes the shader into, or null without one.</summary>
        public string? RenderType { get; set; }

        public ShaderSource Build()
        {
            var passes = new List<ShaderPass>(Passes.Count);
            foreach (PassReading pass in Passes) passes.Add(pass.Build(Queue));
            return new ShaderSource(Name, Properties.Values.ToList(), passes);
        }
    }

    /// <summary>One pass read so far: the render state starts as the engine's default and each command changes a part.</summary>
    sealed class PassReading
    {
        public BlendState Blend { get; set; } = RenderState.Default.Blend;

        public bool ZWrite { get; set; } = RenderState.Default.DepthWrite;

        public CompareFunction ZTest { get; set; } = RenderState.Default.DepthTest;

        public StencilState Stencil { get; set; } = RenderState.Default.Stencil;

        public CompareFunction AlphaTestCompare { get; set; } = RenderState.Default.AlphaTestCompare;

        public float AlphaTestValue { get; set; } = RenderState.Default.AlphaTestValue;

        public CullMode Cull { get; set; } = RenderState.Default.Cull;

        public ColorMask ColorMask { get; set; } = RenderState.Default.ColorMask;

        public bool BindsColor { get; set; }

        /// <summary>The channels that "BindChannels" binds, or null when the pass has no such block and every channel is fed.</summary>
        public HashSet<string>? BoundChannels { get; set; }

        public List<StageReading> Stages { get; } = new();

        public ShaderVariant Variant { get; set; }

        public ShaderPass Build(int queue)
        {
            var state = new RenderState(queue, Blend, ZWrite, ZTest, Stencil, AlphaTestCompare, AlphaTestValue, Cull, ColorMask);
            return new ShaderPass(state, Variant, BindsColor);
        }
    }
}
