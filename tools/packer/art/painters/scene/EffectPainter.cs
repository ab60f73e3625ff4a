/*
 * Paints one still of an animated effect: Paint reads the arguments, wraps a new Picture in a
 * Frame and calls the one drawing method that kind= selects. Apart from Spark, those methods place
 * shapes on a ShapeMask according to t and then colour it, through Lit or, in Puff and Flame, a
 * shading loop of their own. Details such as highlights go straight onto the picture afterwards,
 * because colouring a mask overwrites what lies under it. No state outlives a call, so an
 * animation comes from painting again with another t and the same seed. Sizes mostly scale with
 * r_, the radius that fits the box.
 */
namespace Tidewake.Packer.Art.Painters.Scene;

/// <summary>
/// One frame of a battle or world effect, at progress t= (0 to 100) of its run, centred on its origin:
/// kind=slash (a crescent swept from from= to to= degrees), stab (a thrust along angle=), burst (rays and a ring),
/// puff (rolling smoke, rise= pixels), spark (a four-pointed twinkle), ring (a rising ring of light), bolt (lightning
/// from above), flame (licking tongues), drops (a splash of water; with rise=, a spout that shoots up that many pixels
/// and falls back), leaves (whirling leaves), orb (a dark orb with
/// spikes) or swirl (wind). ramp= colours it, darkest first; seed= varies it; size= is the box.
/// </summary>
public sealed class EffectPainter : IPainter
{
    public string Name => "effect";

    public Picture Paint(string name, PaintArgs args)
    {
        var (w, h) = args.Size("size", (48, 48));
        string kind = args.Text("kind", "burst");
        // Progress outside 0 to 100 is clamped rather than refused, so t=130 paints the last
        // frame; the drawing methods can count on 0 to 1.
        double t = Math.Clamp(args.Int("t", 50), 0, 100) / 100.0;
        char[] ramp = args.Ramp("ramp", "hHY", 2);
        int seed = args.Int("seed", 1);
        double from = args.Int("from", 200), to = args.Int("to", 340), angle = args.Int("angle", 0);
        int rise = args.Int("rise", 0);
        // The origin is in whole pixels while Frame centres on halves: a width of 49 gives an
        // origin of 24 but a cx_ of 24.5.
        var p = new Picture(name, w, h, w / 2, h / 2);
        var e = new Frame(p, ramp, t, seed);
        switch (kind)
        {
            case "slash": e.Slash(from, to); break;
            case "stab": e.Stab(angle); break;
            case "burst": e.Burst(); break;
            case "puff": e.Puff(rise); break;
            case "spark": e.Spark(); break;
            case "ring": e.Ring(); break;
            case "bolt": e.Bolt(); break;
            case "flame": e.Flame(); break;
            case "drops": e.Drops(rise); break;
            case "leaves": e.Leaves(); break;
            case "orb": e.Orb(); break;
            case "swirl": e.Swirl(); break;
            default: throw args.Error($"kind={kind} is not an effect this painter knows");
        }
        // Some moments draw nothing, such as a bolt at t=0 or a swirl from t=90 on; one pixel at
        // the origin keeps the frame from being empty.
        if (p.IsEmpty) p[w / 2, h / 2] = ramp[^1];
        return p;
    }

    /// <summary>The drawing of one frame: the picture, its colours and the progress.</summary>
    sealed class Frame(Picture p, char[] ramp, double t, int seed)
    {
        readonly double cx_ = p.Width / 2.0, cy_ = p.Height / 2.0;
        /// <summary>
        /// Half the shorter side less a margin of 2 pixels: 22 for a 48 by 48 box.
        /// </summary>
        readonly double r_ = Math.Min(p.Width, p.Height) / 2.0 - 2;

        char Light => ramp[^1];
        /// <summary>
        /// The shade next to the lightest. In a ramp of two shades this is the same as Dark, so
        /// outline and body then merge.
        /// </summary>
        char Mid => ramp[Math.Max(0, ramp.Length - 2)];
        char Dark => ramp[0];

        /// <summary>Rises to 1 by the middle of the run and falls back to 0 at its end.</summary>
        double Swell => Math.Sin(Math.PI * t);

        static double Rad(double degrees) => degrees * Math.PI / 180;

        void Dot(double x, double y, double radius, char s) => PaintKit.Disc(p, x, y, Math.Max(0.5, radius), s);

        /// <summary>A shape outlined in the ramp's darkest shade, so it reads on sea, deck and sand alike.</summary>
        void Lit(ShapeMask m)
        {
            // Edge pixels become Dark; an inner pixel whose neighbour two up and two left lies
            // outside the mask becomes Light, which puts the light at the top left; the rest
            // become Mid. Pixels outside the mask keep what was drawn before, so shapes coloured
            // one by one stack in call order.
            for (int y = 0; y < p.Height; y++)
                for (int x = 0; x < p.Width; x++)
                {
                    if (!m[x, y]) continue;
                    p[x, y] = m.Edge(x, y) ? Dark : !m[x - 2, y - 2] ? Light : Mid;
                }
        }

        public void Slash(double from, double to)
        {
            // The head reaches to= at about t=0.59, while the tail leaves from= only after t=0.41
            // and catches up at t=1. With 200 to 340 and t=0.5 the arc runs from 221 to 319
            // degrees. As y grows downwards, that sweep passes over the top.
            double head = from + (to - from) * Math.Min(1, t * 1.7);
            double tail = from + (to - from) * Math.Max(0, t * 1.7 - 0.7);
            var m = new ShapeMask(p.Width, p.Height);
            // The arc is a chain of overlapping discs. It spans at most 0.7 of the sweep, so the
            // default 140 degrees put them about 0.6 pixels apart in a 48-pixel box; a much longer
            // sweep or larger box needs more steps to stay smooth.
            int steps = 48;
            for (int i = 0; i <= steps; i++)
            {
                double a = tail + (head - tail) * i / steps;
                double k = (double)i / steps;
                // Thickest just behind the blade's edge, tapering to the tail.
                double thick = 2 + 5 * k * (1 - t * 0.5);
                m.Ellipse(cx_ + Math.Cos(Rad(a)) * r_ * 0.8, cy_ + Math.Sin(Rad(a)) * r_ * 0.8, thick / 2 + 0.5, thick / 2 + 0.5);
            }
            Lit(m);
            double ha = Rad(head);
            if (t < 0.7) Dot(cx_ + Math.Cos(ha) * r_ * 0.8, cy_ + Math.Sin(ha) * r_ * 0.8, 1.5, 'H');
        }

        public void Stab(double angle)
        {
            double a = Rad(angle), ux = Math.Cos(a), uy = Math.Sin(a);
            // The tip travels from 0.8 r_ behind the centre to r_ ahead of it, arriving at
            // t=0.625, while the shaft shortens from 1.1 r_ to 0.1 r_. At t=0.5 it runs from 0.04
            // r_ to 0.64 r_.
            double reach = r_ * (-0.8 + 1.8 * Math.Min(1, t * 1.6));
            double back = reach - r_ * (1.1 - t);
            var m = new ShapeMask(p.Width, p.Height);
            m.Line(cx_ + ux * back, cy_ + uy * back, cx_ + ux * reach, cy_ + uy * reach, 3);
            // (-uy, ux) is the thrust direction turned by a right angle, so the head is 3 pixels
            // wide to each side at any angle.
            m.Polygon((cx_ + ux * (reach + 5), cy_ + uy * (reach + 5)), (cx_ + ux * reach - uy * 3, cy_ + uy * reach + ux * 3), (cx_ + ux * reach + uy * 3, cy_ + uy * reach - ux * 3));
            Lit(m);
            // Speed lines beside the thrust.
            for (int s = -1; s <= 1; s += 2)
                PaintKit.Line(p, (int)(cx_ + ux * (back - 4) - uy * 5 * s), (int)(cy_ + uy * (back - 4) + ux * 5 * s),
                    (int)(cx_ + ux * (back + 6) - uy * 5 * s), (int)(cy_ + uy * (back + 6) + ux * 5 * s), Mid);
            // The hit star peaks near t=0.78. The 0.9 and 0.1 keep the sine above zero to the end,
            // where it is still about 0.21.
            if (t > 0.55) StarAt(cx_ + ux * r_ * 0.9, cy_ + uy * r_ * 0.9, r_ * 0.5 * Math.Sin(Math.PI * (t - 0.55) / 0.45 * 0.9 + 0.1));
        }

        void StarAt(double x, double y, double len)
        {
            // Even rays are long and light, odd ones 0.55 as long and in Mid; the seed turns the
            // whole star by 7 degrees a step. The dot comes last to cover the point where the rays
            // meet.
            for (int k = 0; k < 8; k++)
            {
                double a = Rad(k * 45 + seed * 7);
                double l = k % 2 == 0 ? len : len * 0.55;
                PaintKit.Line(p, (int)x, (int)y, (int)(x + Math.Cos(a) * l), (int)(y + Math.Sin(a) * l), k % 2 == 0 ? Light : Mid);
            }
            Dot(x, y, Math.Max(1, len / 4), 'H');
        }

        public void Burst()
        {
            double grow = Math.Min(1, t * 2);
            var m = new ShapeMask(p.Width, p.Height);
            // Gives 8, 10 or 12 rays. The count must stay even, or two rays of the same length
            // would meet where the circle closes.
            int rays = 8 + seed % 3 * 2;
            for (int k = 0; k < rays; k++)
            {
                double a = Rad(k * 360.0 / rays + seed * 13);
                double l = r_ * grow * (k % 2 == 0 ? 1 : 0.65) * (1 - Math.Max(0, t - 0.6));
                m.Polygon((cx_ + Math.Cos(a) * l, cy_ + Math.Sin(a) * l), (cx_ + Math.Cos(a + 0.35) * l * 0.3, cy_ + Math.Sin(a + 0.35) * l * 0.3),
                    (cx_ + Math.Cos(a - 0.35) * l * 0.3, cy_ + Math.Sin(a - 0.35) * l * 0.3));
            }
            // The core swells to 0.45 r_ at half time, then shrinks to a fifth of that by the end.
            double core = r_ * 0.45 * (t < 0.5 ? grow : 1 - (t - 0.5) * 1.6);
            if (core > 0.5) m.Ellipse(cx_, cy_, core, core);
            if (t > 0.6)
            {
                // The blast hollows out into a ring as it spends itself.
                m.Ellipse(cx_, cy_, r_ * (t - 0.4), r_ * (t - 0.4), false);
            }
            Lit(m);
            if (t < 0.5) Dot(cx_, cy_, Math.Max(1, core * 0.5), 'H');
        }

        public void Puff(int rise)
        {
            var m = new ShapeMask(p.Width, p.Height);
            int puffs = 5 + seed % 3;
            // Moves the lobes up by as much as rise; the box does not grow with it, so size= must
            // leave the room.
            double up = rise * t;
            for (int k = 0; k < puffs; k++)
            {
                double a = Rad(k * 360.0 / puffs + seed * 29);
                // Lobes stand apart from the middle, so the cloud billows instead of swelling into one lump.
                double d = r_ * (0.3 + 0.4 * t);
                // Lobes grow until half time and shrink after t=0.75 to 0.375 of their size; odd
                // ones are larger, 1.15 against 0.8. The middle puff below goes at t=0.6, which
                // opens the cloud.
                double rr = r_ * (0.2 + 0.18 * Math.Min(1, t * 2)) * (1 - Math.Max(0, t - 0.75) * 2.5) * (0.8 + k % 2 * 0.35);
                if (rr > 0.6) m.Ellipse(cx_ + Math.Cos(a) * d, cy_ + Math.Sin(a) * d * 0.7 - up, rr, rr * 0.85);
            }
            if (t < 0.6) m.Ellipse(cx_, cy_ - up, r_ * (0.25 + 0.15 * t), r_ * (0.22 + 0.12 * t));
            for (int y = 0; y < p.Height; y++)
                for (int x = 0; x < p.Width; x++)
                {
                    if (!m[x, y]) continue;
                    // As in Lit, but with a dark lower right side as well, which rounds the lobes.
                    p[x, y] = m.Edge(x, y) ? Dark : !m[x - 2, y - 2] ? Light : !m[x + 2, y + 2] ? Dark : Mid;
                }
        }

        public void Spark()
        {
            // One pixel long at both ends of the run and longest at the middle. Leaves also calls
            // this, so the twinkle follows the same t there.
            double len = r_ * Swell + 1;
            PaintKit.Line(p, (int)cx_, (int)(cy_ - len), (int)cx_, (int)(cy_ + len), Mid);
            PaintKit.Line(p, (int)(cx_ - len), (int)cy_, (int)(cx_ + len), (int)cy_, Mid);
            double d = len * 0.45;
            PaintKit.Line(p, (int)(cx_ - d), (int)(cy_ - d), (int)(cx_ + d), (int)(cy_ + d), Dark);
            PaintKit.Line(p, (int)(cx_ + d), (int)(cy_ - d), (int)(cx_ - d), (int)(cy_ + d), Dark);
            Dot(cx_, cy_, Math.Max(1, len / 3.5), Light);
            p[(int)cx_, (int)cy_] = 'H';
        }

        public void Ring()
        {
            double rr = r_ * (0.3 + 0.7 * t);
            // A flattened ellipse with a smaller one cleared out of it, which leaves a thin band.
            // At r_=22 and t=0.5 it is 14.3 by 5.7 with a hole of 12.3 by 4.2.
            var m = new ShapeMask(p.Width, p.Height).Ellipse(cx_, cy_ + r_ * 0.4, rr, rr * 0.4).Ellipse(cx_, cy_ + r_ * 0.4, rr - 2, rr * 0.4 - 1.5, false);
            if (t < 0.85) Lit(m);
            // Motes of light rising from the ring.
            for (int k = 0; k < 6; k++)
            {
                double x = cx_ + Math.Cos(Rad(k * 60 + seed * 11)) * r_ * 0.6;
                // The remainder sends a mote back to the ring once it has risen 1.3 r_. For k=3 at
                // t=0.5 the phase is 0.7 + 0.51 = 1.21, so it starts again at 0.21. Motes go on
                // after the ring itself stops at t=0.85.
                double y = cy_ + r_ * 0.4 - ((t * 1.4 + k * 0.17) % 1) * r_ * 1.3;
                int s = (int)Math.Round(1 + Swell * 1.5);
                PaintKit.Line(p, (int)x, (int)y - s, (int)x, (int)y + s, Mid);
                PaintKit.Line(p, (int)x - s, (int)y, (int)x + s, (int)y, Mid);
                p[(int)x, (int)y] = Light;
            }
        }

        public void Bolt()
        {
            // The bolt reaches the bottom at a third of the run. Its joints lie a sixth of the
            // height apart, on alternate sides of the centre, 3.6 to 6 pixels out.
            double reach = p.Height * Math.Min(1, t * 3);
            var m = new ShapeMask(p.Width, p.Height);
            double x = cx_ + (seed % 3 - 1) * 4, y = 0;
            int step = 0;
            while (y < reach && y < p.Height)
            {
                double nx = cx_ + ((step + seed) % 2 == 0 ? 6 : -6) * (0.6 + (step * 7 + seed) % 5 / 10.0);
                double ny = Math.Min(reach, y + p.Height / 6.0);
                m.Line(x, y, nx, ny, t < 0.6 ? 3 : 2);
                x = nx;
                y = ny;
                step++;
            }
            if (t < 0.9) Lit(m);
            // x and y still hold the last joint, so the star sits at the bolt's end, held 3 pixels
            // above the bottom edge. It outlasts the bolt, which is not drawn from t=0.9 on.
            if (t > 0.3) StarAt(x, Math.Min(p.Height - 3, y), r_ * 0.5 * (1 - t) + 2);
        }

        public void Flame()
        {
            var m = new ShapeMask(p.Width, p.Height);
            int tongues = 3 + seed % 2;
            // Never below 0.64 r_, so the flame is still alight at both ends of the run. Sway
            // below moves only the tips, by up to 3 pixels, and the roots stay put.
            double height = r_ * 1.6 * (0.4 + 0.6 * Swell);
            for (int k = 0; k < tongues; k++)
            {
                double bx = cx_ + (k - (tongues - 1) / 2.0) * r_ * 0.45;
                double sway = Math.Sin(t * 9 + k * 2) * 3;
                double hh = height * (k % 2 == 0 ? 1 : 0.7);
                double by = cy_ + r_ * 0.8;
                m.Polygon((bx - r_ * 0.3, by), (bx + sway, by - hh), (bx + r_ * 0.3, by));
                m.Ellipse(bx, by - r_ * 0.15, r_ * 0.3, r_ * 0.25);
            }
            for (int y = 0; y < p.Height; y++)
                for (int x = 0; x < p.Width; x++)
                {
                    if (!m[x, y]) continue;
                    // Hottest at the root, reddest at the tips.
                    double up = (cy_ + r_ * 0.8 - y) / Math.Max(1, height);
                    // The top band takes the second shade, which differs from Mid only when the
                    // ramp has four shades or more.
                    p[x, y] = m.Edge(x, y) ? Dark : up < 0.3 ? Light : up < 0.6 ? Mid : ramp[Math.Min(1, ramp.Length - 1)];
                }
        }

        public void Drops(int rise)
        {
            if (rise > 0)
            {
                Spout(rise);
                return;
            }
            double spread = r_ * (0.2 + 0.8 * t);
            for (int k = 0; k < 9; k++)
            {
                // Nine drops fan over the top from 200 to 340 degrees, 17.5 apart, and the seed
                // tilts the fan. Each has its own mask, so drops that overlap keep separate
                // outlines.
                double a = Rad(200 + k * 140.0 / 8 + seed * 3);
                double x = cx_ + Math.Cos(a) * spread;
                // Drops fly out and up, then fall.
                double y = cy_ + r_ * 0.5 + Math.Sin(a) * spread + t * t * r_ * 0.9;
                var m = new ShapeMask(p.Width, p.Height).Ellipse(x, y, 1.8, 2.4);
                Lit(m);
                p[(int)x, (int)y - 1] = 'H';
            }
            if (t < 0.7)
            {
                var crown = new ShapeMask(p.Width, p.Height).Ellipse(cx_, cy_ + r_ * 0.6, r_ * (0.3 + t), r_ * 0.25 * (1 - t) + 1.5);
                Lit(crown);
            }
        }

        /// <summary>A column of water that shoots up and falls back, shedding drops from its head, over a ring on the
        /// surface.</summary>
        void Spout(int rise)
        {
            double foot = cy_ + r_ * 0.7;
            // The column is highest at half time: rise=20 gives 20 pixels at t=0.5 and about 14 at
            // t=0.25. The extra pixel of height below keeps it from vanishing when head and foot
            // meet.
            double head = foot - rise * Swell;
            int half = t < 0.5 ? 3 : 2;
            var column = new ShapeMask(p.Width, p.Height).Rect((int)cx_ - half, (int)head, 2 * half, (int)(foot - head) + 1)
                .Ellipse(cx_, head, half + 1.5, 2.5);
            Lit(column);
            for (int k = 0; k < 6; k++)
            {
                double side = k % 2 == 0 ? -1 : 1;
                // Whole-number division groups the drops in pairs, one to each side. At t=0.5 the
                // pairs stand 5.5, 8 and 10.5 pixels out, each 3 pixels lower than the one before.
                double x = cx_ + side * (3 + (k / 2 + 1) * 2.5 * t * 2);
                double y = head + 2 + (k / 2) * 3 + t * t * r_ * 0.6;
                var m = new ShapeMask(p.Width, p.Height).Ellipse(x, y, 1.4, 2);
                Lit(m);
            }
            var ring = new ShapeMask(p.Width, p.Height).Ellipse(cx_, foot, r_ * (0.3 + 0.4 * t), 2.2)
                .Ellipse(cx_, foot - 0.5, r_ * (0.3 + 0.4 * t) - 2, 1, on: false);
            Lit(ring);
        }

        public void Leaves()
        {
            for (int k = 0; k < 8; k++)
            {
                // The leaves turn 300 degrees over the run while drifting outwards, odd ones on a
                // tighter path.
                double a = Rad(k * 45 + t * 300 + seed * 17);
                double d = r_ * (0.25 + 0.6 * t) * (k % 2 == 0 ? 1 : 0.7);
                double x = cx_ + Math.Cos(a) * d, y = cy_ + Math.Sin(a) * d * 0.8;
                var m = new ShapeMask(p.Width, p.Height).Ellipse(x, y, 3, 1.6);
                Lit(m);
                p[(int)x, (int)y] = Dark;
            }
            if (t < 0.5) Spark();
        }

        public void Orb()
        {
            double rr = r_ * (0.25 + 0.45 * Swell);
            var m = new ShapeMask(p.Width, p.Height).Ellipse(cx_, cy_, rr, rr);
            for (int k = 0; k < 6; k++)
            {
                double a = Rad(k * 60 + t * 90);
                // At both ends of the run the spikes have no length beyond the rim, so the orb
                // starts and ends as a plain disc.
                double l = rr + r_ * 0.4 * Swell;
                m.Polygon((cx_ + Math.Cos(a) * l, cy_ + Math.Sin(a) * l), (cx_ + Math.Cos(a + 0.4) * rr, cy_ + Math.Sin(a + 0.4) * rr), (cx_ + Math.Cos(a - 0.4) * rr, cy_ + Math.Sin(a - 0.4) * rr));
            }
            Lit(m);
            Dot(cx_ - rr * 0.3, cy_ - rr * 0.3, Math.Max(1, rr * 0.25), Light);
        }

        public void Swirl()
        {
            for (int k = 0; k < 3; k++)
            {
                double rr = r_ * (0.35 + 0.25 * k) * (0.6 + 0.4 * t);
                // Three arms a third of a turn apart make one full turn over the run. Each is a
                // chain of discs covering 168 degrees that thickens from radius 1 to about 2.7.
                double start = t * 360 + k * 120;
                var m = new ShapeMask(p.Width, p.Height);
                for (int i = 0; i <= 24; i++)
                {
                    double a = Rad(start + i * 7);
                    m.Ellipse(cx_ + Math.Cos(a) * rr, cy_ + Math.Sin(a) * rr * 0.6, 1 + i / 14.0, 1 + i / 14.0);
                }
                if (t < 0.9) Lit(m);
            }
        }
    }
}
