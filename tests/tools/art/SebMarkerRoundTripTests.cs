/*
 * Writes a two-frame animation with SebWriter and reads the bytes back with the game's Seb. Layer
 * 0 is a picture and layer 1 a marker whose u and v differ from the picture's, so values carried
 * over from the layer before would show. The zero and one-sided cases make sure that neither
 * coordinate is lost when the other is 0.
 */
using Tidewake.Packer.Art;
using Xunit;
using Seb = orvel.lumo.ui.Seb;

namespace Tidewake.Tests.Tools.Art;

/// <summary>A marker's u and v (a facing) survive the packer's file and the game's reader, whichever version is written.</summary>
public class SebMarkerRoundTripTests
{
    const int Marker = -7;

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(0, 3)]
    public void A_marker_after_a_picture_reads_back_its_own_u_and_v(int u, int v)
    {
        var anim = new SebAnimation(2);
        anim.Layers.Add([new SebKey(0, 0, 4, 5, U: 6, V: 7, W: 3, H: 2), new SebKey(1, 0, 4, 5, U: 9, V: 8, W: 3, H: 2)]);
        anim.Layers.Add([new SebKey(0, Marker, 1, 2, u, v, 0, 0), new SebKey(1, Marker, 1, 2, u, v, 0, 0)]);
        var seb = new Seb(SebWriter.Write(anim, "test.anim", 1));
        for (int frame = 0; frame < 2; frame++)
        {
            int[] mark = seb.GetSprite(frame, 1)!;
            Assert.Equal((Marker, u, v), (mark[Seb.SP_TEX_ID], mark[Seb.SP_U], mark[Seb.SP_V]));
        }
        // The picture's second key must keep its own 9, 8 beside the marker.
        int[] picture = seb.GetSprite(1, 0)!;
        Assert.Equal((9, 8), (picture[Seb.SP_U], picture[Seb.SP_V]));
    }
}
