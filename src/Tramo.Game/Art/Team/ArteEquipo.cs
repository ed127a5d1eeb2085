/*
 * Paints the pictures of the team screens from flat shapes and synthesises two short sounds. A
 * picture method builds a name from its arguments and hands a paint routine to Pintar, which
 * returns the texture cached under that name or creates one. Improvement icons pass through Icono
 * first, which lays the common dark disc and ring under the symbol. Variety comes from index
 * arithmetic on the colour tables, not from chance, so the same arguments give the same picture.
 * Within a routine later shapes cover earlier ones, so the order of the calls is part of the
 * drawing.
 */
using Tramo.Engine;
using Tramo.Game.Art.Ui;
using Tramo.Game.State;

namespace Tramo.Game.Art.Team;

/// <summary>
/// The team screens' pictures, painted lazily and cached: candidates' portraits, the improvement
/// icons of the staff panels, the sponsors' badges, the achievements' medals and the headquarters
/// tiles; and their two sounds.
/// </summary>
public static class ArteEquipo
{
    /// <summary>
    /// Default canvas side. The shapes use literal coordinates drawn up for 128 and do not scale
    /// with S, so changing it alone would crop the pictures or leave them off centre.
    /// </summary>
    private const int S = 128;
    private static readonly Dictionary<string, Texture2D> cache = new(StringComparer.Ordinal);
    /// <summary>
    /// Filled on first request by SonidoLogro and SonidoCompra, then reused. The purchase clip
    /// restarts its envelope every 0.12 s, so its 0.35 s hold three strikes: the first at 660 Hz,
    /// the other two at 990 Hz.
    /// </summary>
    private static AudioClip? sonidoLogro, sonidoCompra;

    /// <summary>
    /// The name is the whole cache key: on a hit, pintar, w and h are ignored. A paint routine may
    /// therefore depend only on values that appear in its name, and two pictures must not share
    /// one, or the second caller gets the first one's texture.
    /// </summary>
    private static Texture2D Pintar(string nombre, Action<Canvas> pintar, int w = S, int h = S)
    {
        // Lookup and insertion happen under one lock, so two threads asking for the same name
        // receive the same texture and the dictionary is not changed while it is being read.
        lock (cache)
        {
            if (!cache.TryGetValue(nombre, out var t)) cache[nombre] = t = Canvas.Lazy("equipo_" + nombre, w, h, pintar);
            return t;
        }
    }

    private static readonly Color[] Pieles =
    [
        Color.FromBytes(0xf1, 0xc9, 0xa5), Color.FromBytes(0xe0, 0xac, 0x84), Color.FromBytes(0xc6, 0x8c, 0x62),
        Color.FromBytes(0x9c, 0x66, 0x44), Color.FromBytes(0x6e, 0x46, 0x2e),
    ];

    private static readonly Color[] Pelos =
    [
        Color.FromBytes(0x2a, 0x1d, 0x14), Color.FromBytes(0x6b, 0x44, 0x23), Color.FromBytes(0xc9, 0x9b, 0x52),
        Color.FromBytes(0x8a, 0x8a, 0x8a), Color.FromBytes(0x11, 0x11, 0x11), Color.FromBytes(0xa3, 0x3a, 0x1c),
    ];

    /// <summary>
    /// Shared by suits, stripes and sponsor badges, which step through it by 4, 5 and 7. None of
    /// these shares a factor with the length, 9, so nine steps visit nine different colours. With
    /// ten entries, the step of 4 would repeat a suit after five candidates.
    /// </summary>
    private static readonly Color[] Colores =
    [
        Color.FromBytes(0xd2, 0x35, 0x26), Color.FromBytes(0x2f, 0x6f, 0xd0), Color.FromBytes(0x2f, 0xa8, 0x5a),
        Color.FromBytes(0xff, 0xc8, 0x2e), Color.FromBytes(0x8e, 0x4b, 0xc8), Color.FromBytes(0x1f, 0xb5, 0xb0),
        Color.FromBytes(0xf0, 0x7d, 0x1a), Color.FromBytes(0xe8, 0xe8, 0xe8), Color.FromBytes(0x33, 0x3a, 0x44),
    ];

    /// <summary>Width ÷ height of a candidate's figure.</summary>
    public const float AspectoFigura = 0.3f;

    /// <summary>
    /// Candidate i of a role, standing in the team's suit: a helmet in their hands for pilots, a
    /// headset and road book for co-pilots, glasses and a tablet for engineers. What they hold
    /// stays inside the figure's outline, clear of the boxes beside it.
    /// </summary>
    public static Texture2D Cara(TipoElementoContratado rol, int i) => Pintar($"figura_{(int)rol}_{i}", c =>
    {
        // The canvas for this figure is 76 by 256, a ratio of 0.297 that AspectoFigura gives as
        // 0.3; change the two together.
        int r = (int)rol;
        // Multiplying i by a step that shares no factor with the table length makes neighbouring
        // candidates differ, and r shifts the start for each role. With r = 0, candidate 1 takes
        // skin 3, hair 5, suit 4 and stripe 7. A negative i would give a negative index and throw.
        var piel = Pieles[(i * 3 + r) % Pieles.Length];
        var pelo = Pelos[(i * 5 + 2 * r) % Pelos.Length];
        var traje = Colores[(i * 4 + 3 * r) % Colores.Length];
        var oscuro = Color.FromBytes(0x22, 0x25, 0x2b);
        // Three places on from the suit in a table of nine, so the stripe cannot fall on the
        // suit's own entry.
        var raya = Colores[(i * 4 + 3 * r + 3) % Colores.Length];
        // Shadow on the floor, legs, boots.
        c.RoundedRect(10, 246, 56, 8, 4, Color.Black.WithAlpha(0.35f));
        c.RoundedRect(22, 150, 14, 94, 6, traje);
        c.RoundedRect(40, 150, 14, 94, 6, traje);
        c.RoundedRect(18, 238, 20, 10, 4, oscuro);
        c.RoundedRect(38, 238, 20, 10, 4, oscuro);
        // Body, stripe, arms.
        c.RoundedRect(16, 74, 44, 86, 12, traje);
        c.FillRect(36, 76, 4, 82, raya);
        c.RoundedRect(6, 80, 12, 62, 6, traje);
        c.RoundedRect(58, 80, 12, 62, 6, traje);
        c.Disc(12, 144, 6, piel);
        c.Disc(64, 144, 6, piel);
        c.FillRect(32, 62, 12, 14, piel);
        // Head and hair.
        c.Disc(38, 44, 20, piel);
        // Hair goes over the head disc to hide its top. Its height is 14, 17 or 20, so it ends at
        // y = 40 at the lowest, above the eyes, whose upper edge is near 43.6.
        c.RoundedRect(18, 20, 40, 14 + (i % 3) * 3, 8, pelo);
        // Even candidates also get hair down both sides. Combined with the three heights, this
        // gives six hair shapes before the pattern repeats.
        if (i % 2 == 0) { c.FillRect(18, 28, 6, 16, pelo); c.FillRect(52, 28, 6, 16, pelo); }
        c.Disc(31, 46, 2.4f, oscuro);
        c.Disc(45, 46, 2.4f, oscuro);
        c.Line(33, 55, 43, 55, 2.2f, Color.FromBytes(0x8a, 0x4a, 0x3a));
        switch (rol)
        {
            case TipoElementoContratado.piloto:
                // Helmet held in both hands in front of the body, inside the figure's outline.
                c.Line(16, 138, 28, 150, 8, traje);
                c.Line(60, 138, 48, 150, 8, traje);
                c.Disc(38, 150, 14, Color.White);
                c.RoundedRect(27, 145, 22, 8, 3, Color.FromBytes(0x1d, 0x2a, 0x3c));
                // The strip is wider than the helmet at this height, but it has the suit's colour,
                // so its ends merge with the body behind.
                c.FillRect(24, 139, 28, 3, traje);
                break;
            case TipoElementoContratado.copiloto:
                c.Ring(38, 42, 22, 3, oscuro);
                c.RoundedRect(14, 38, 7, 14, 3, oscuro);
                c.RoundedRect(55, 38, 7, 14, 3, oscuro);
                c.Line(20, 52, 30, 58, 2.5f, oscuro);
                // Road book.
                c.RoundedRect(4, 118, 22, 28, 3, Color.White);
                c.FillRect(8, 124, 14, 2, oscuro);
                c.FillRect(8, 130, 14, 2, oscuro);
                c.FillRect(8, 136, 10, 2, oscuro);
                break;
            // Takes engineers and any role value not listed above. The glasses are centred on the
            // eyes drawn earlier, and the bridge spans x = 37 to 39, the gap between two rings of
            // radius 6 (31 + 6 and 45 - 6).
            default:
                c.Ring(31, 46, 6, 2, oscuro);
                c.Ring(45, 46, 6, 2, oscuro);
                c.Line(37, 46, 39, 46, 2, oscuro);
                // Tablet held against the chest.
                c.RoundedRect(26, 100, 24, 32, 3, oscuro);
                c.FillRect(29, 104, 18, 22, Color.FromBytes(0x6c, 0xb4, 0xe8));
                break;
        }
    }, 76, 256);

    /// <summary>
    /// Nine candidates match the nine entries of Colores, so no two in a role wear the same suit.
    /// The array is new on each call, while its textures come from the cache.
    /// </summary>
    public static Texture2D[] Caras(TipoElementoContratado rol)
    {
        var t = new Texture2D[9];
        for (int i = 0; i < 9; i++) t[i] = Cara(rol, i);
        return t;
    }

    private static Texture2D Icono(string nombre, Action<Canvas> pintar) => Pintar("icono_" + nombre, c =>
    {
        // Several symbols below use this same dark colour as an eraser to cut gaps in their
        // shapes. If it changes here, it must change there too, or the cuts show as patches.
        c.Disc(64, 64, 60, Color.FromBytes(0x2c, 0x31, 0x39));
        c.Ring(64, 64, 60, 4, Paleta.Acento);
        pintar(c);
    });

    private static readonly Color I = Paleta.Icono;

    public static Texture2D VelocidadMaxima() => Icono("velocidad_maxima", c =>
    {
        c.Ring(64, 72, 36, 8, I);
        // Hides the lower part of the ring so that a dial arc remains. Needle and hub come
        // afterwards because the hub reaches down to y = 79, into the covered area.
        c.FillRect(20, 76, 90, 40, Color.FromBytes(0x2c, 0x31, 0x39));
        c.Line(64, 72, 90, 46, 7, Paleta.Aviso);
        c.Disc(64, 72, 7, I);
    });

    public static Texture2D TomaDeCurvas() => Icono("toma_de_curvas", c =>
    {
        c.Line(40, 100, 40, 64, 10, I);
        c.Line(40, 64, 56, 40, 10, I);
        c.Line(56, 40, 92, 32, 10, I);
        c.Polygon([(92f, 18f), (108f, 32f), (92f, 46f)], I);
    });

    public static Texture2D DesgasteNeumaticos() => Icono("desgaste_neumaticos", c =>
    {
        c.Ring(64, 64, 34, 12, I);
        c.Ring(64, 64, 14, 5, I);
        for (int k = 0; k < 8; k++)
        {
            // Eight dark dots, 45 degrees apart, sit on the outer ring's own radius of 34 and
            // notch the tread. For k = 1 the dot lands at about (88, 88).
            float a = k * MathF.PI / 4;
            c.Disc(64 + MathF.Cos(a) * 34, 64 + MathF.Sin(a) * 34, 3, Color.FromBytes(0x2c, 0x31, 0x39));
        }
    });

    public static Texture2D IntegridadVehiculo() => Icono("integridad_vehiculo", c =>
    {
        c.Polygon([(64f, 24f), (98f, 38f), (94f, 76f), (64f, 104f), (34f, 76f), (30f, 38f)], I);
        c.Line(48, 64, 60, 78, 8, Color.FromBytes(0x2f, 0xa8, 0x5a));
        c.Line(60, 78, 82, 50, 8, Color.FromBytes(0x2f, 0xa8, 0x5a));
    });

    public static Texture2D Fiabilidad() => Icono("fiabilidad", c =>
    {
        c.Ring(64, 64, 34, 6, I);
        c.Line(46, 64, 60, 80, 9, Color.FromBytes(0x2f, 0xa8, 0x5a));
        c.Line(60, 80, 86, 48, 9, Color.FromBytes(0x2f, 0xa8, 0x5a));
    });

    public static Texture2D TomaDecisiones() => Icono("toma_decisiones", c =>
    {
        c.Line(64, 104, 64, 62, 9, I);
        c.Line(64, 62, 38, 36, 9, I);
        // The fork splits at (64, 62); only the right branch and its arrowhead take the accent
        // colour, which marks one way as chosen. The two heads mirror each other about x = 64.
        c.Line(64, 62, 90, 36, 9, Paleta.Acento);
        c.Polygon([(28f, 26f), (46f, 28f), (30f, 44f)], I);
        c.Polygon([(100f, 26f), (82f, 28f), (98f, 44f)], Paleta.Acento);
    });

    public static Texture2D EstabilidadVehiculo() => Icono("estabilidad_vehiculo", c =>
    {
        c.FillRect(26, 84, 76, 8, I);
        c.Polygon([(64f, 40f), (84f, 84f), (44f, 84f)], I);
        c.Line(30, 40, 98, 40, 6, Paleta.Acento);
    });

    public static Texture2D IMasD() => Icono("i_mas_d", c =>
    {
        c.Disc(64, 56, 24, Paleta.Resaltado);
        c.RoundedRect(52, 76, 24, 22, 5, I);
        c.FillRect(54, 100, 20, 5, I);
    });

    public static Texture2D Aerodinamica() => Icono("aerodinamica", c =>
    {
        c.Line(22, 48, 88, 48, 6, I);
        c.Line(22, 64, 100, 64, 6, I);
        c.Line(22, 80, 80, 80, 6, I);
        c.Ring(90, 40, 9, 5, I);
    });

    public static Texture2D Mecanica() => Icono("mecanica", c =>
    {
        c.Line(40, 90, 80, 46, 12, I);
        c.Ring(86, 40, 14, 8, I);
        // A background-coloured square over the ring's upper right quarter opens the spanner's
        // jaw, so it has to follow the ring.
        c.FillRect(86, 24, 14, 14, Color.FromBytes(0x2c, 0x31, 0x39));
        c.Disc(40, 90, 8, I);
    });

    /// <summary>Sponsor p of slot s: a badge of its own colours and shape.</summary>
    public static Texture2D Patrocinador(int s, int p) => Pintar($"patrocinador_{s}_{p}", c =>
    {
        // Numbers the sponsors of all slots in one series, six to a slot; p must stay in 0 to 5,
        // or it runs into the next slot's numbers. Colours repeat every 9 and shapes every 6, so k
        // = 0 to 17 give different badges and k = 18 paints the same as k = 0.
        int k = s * 6 + p;
        var fondo = Colores[(k * 5 + 1) % Colores.Length];
        var marca = Colores[(k * 7 + 4) % Colores.Length];
        // The two indices meet when k % 9 is 3: for k = 3 both are 7, and the mark turns white.
        // Comparing red and green is enough because no two entries of Colores share both; a new
        // colour that differs only in blue would count as equal.
        if (marca.R == fondo.R && marca.G == fondo.G) marca = Color.White;
        c.RoundedRect(4, 4, 120, 120, 24, fondo, Color.White, 4);
        // As k is 6s + p, this remainder is p, so the six sponsors of a slot have six different
        // shapes. Cases 0 and 4 cut their inner hole by painting the background colour over the
        // mark.
        switch (k % 6)
        {
            case 0: c.Disc(64, 64, 34, marca); c.Disc(64, 64, 16, fondo); break;
            case 1: c.Polygon([(64f, 22f), (106f, 64f), (64f, 106f), (22f, 64f)], marca); break;
            case 2: for (int r = 0; r < 3; r++) c.FillRect(26, 34 + r * 22, 76, 12, marca); break;
            case 3: c.Star(64, 66, 42, 18, marca); break;
            case 4: c.Polygon([(22f, 100f), (64f, 24f), (106f, 100f)], marca); c.Polygon([(46f, 100f), (64f, 66f), (82f, 100f)], fondo); break;
            default: c.Ring(64, 64, 36, 10, marca); c.Line(36, 92, 92, 36, 10, marca); break;
        }
    });

    public static Texture2D[] Patrocinadores(int s)
    {
        // Six matches the factor in Patrocinador's numbering; raising it here alone would make
        // sponsor 6 of slot 0 look like sponsor 0 of slot 1.
        var t = new Texture2D[6];
        for (int p = 0; p < 6; p++) t[p] = Patrocinador(s, p);
        return t;
    }

    private static readonly Color Oro = Color.FromBytes(0xf2, 0xc1, 0x3a);
    private static readonly Color Plata = Color.FromBytes(0xc9, 0xd1, 0xdb);
    private static readonly Color Bronce = Color.FromBytes(0xc8, 0x7b, 0x3c);

    // Rally colours, in calendar order.
    private static readonly Color[] ColoresRally =
    [
        Color.FromBytes(0x1f, 0x4f, 0xa8), Color.FromBytes(0x2f, 0x8a, 0x3a), Color.FromBytes(0x1a, 0x7a, 0x4a), Color.FromBytes(0xd2, 0x35, 0x26),
        Color.FromBytes(0x2f, 0x6f, 0xd0), Color.FromBytes(0x6c, 0xb4, 0xe8), Color.FromBytes(0x26, 0x5e, 0xb8), Color.FromBytes(0xe0, 0xa0, 0x10),
    ];

    /// <summary>Achievement n's medal: the ribbon's metal by kind, the symbol by what it rewards.</summary>
    public static Texture2D Logro(int n) => Pintar($"logro_{n}", c =>
    {
        // Colours the medal's disc; the ribbons keep their fixed red and blue roles. Ranges are
        // tested in order: 0-1 bronze, 2-7 silver, 8-15 gold, 16-23 silver, 24 and up gold.
        var metal = n switch { < 2 => Bronce, < 8 => Plata, < 16 => Oro, < 24 => Plata, _ => Oro };
        c.Polygon([(40f, 4f), (60f, 4f), (66f, 50f), (46f, 50f)], Paleta.Aviso);
        c.Polygon([(88f, 4f), (68f, 4f), (62f, 50f), (82f, 50f)], Color.FromBytes(0x2f, 0x6f, 0xd0));
        c.Disc(64, 80, 44, metal);
        c.Ring(64, 80, 44, 4, Color.White.WithAlpha(0.85f));
        // From 16 on there are two runs of eight, one entry per rally. Achievements 19 and 27 both
        // take index 3, and differ by silver with one star against gold with four.
        var fondo = n >= 16 ? ColoresRally[(n - 16) % 8] : Color.FromBytes(0x2c, 0x31, 0x39);
        c.Disc(64, 80, 34, fondo);
        switch (n)
        {
            case 0: case 1: Bandera(c, n == 1); break;
            case 2: case 3: case 4:
                c.Line(44, 104, 58, 58, 7, I); c.Line(84, 104, 70, 58, 7, I);
                // Draws n - 1 dashes up the road, from one for n = 2 to three for n = 4, each 14
                // pixels above the last.
                for (int k = 0; k <= n - 2; k++) c.FillRect(61, 98 - k * 14, 6, 8, Paleta.Acento);
                break;
            case 5: c.Disc(64, 80, 22, Color.FromBytes(0x8a, 0x5a, 0x32)); break;
            case 6: c.Disc(64, 80, 22, Color.FromBytes(0x55, 0x5c, 0x66)); c.FillRect(46, 78, 36, 4, Color.White); break;
            case 7: c.Star(64, 80, 24, 8, Color.White); break;
            case 8: c.Line(46, 98, 80, 62, 10, I); c.Ring(84, 58, 10, 6, I); break;
            case 9: c.Polygon([(64f, 54f), (90f, 78f), (38f, 78f)], I); c.FillRect(44, 78, 40, 26, I); break;
            case 10: case 11: case 12:
                for (int k = 0; k <= n - 10; k++) c.Star(44 + k * 20, 80, 11, 4.5f, Paleta.Acento);
                break;
            case 13: case 14: case 15: Copa(c, n - 12); break;
            default:
                // One large star for 16 to 23. Higher numbers get four small ones in a two by two
                // grid, k % 2 giving the column and k / 2 the row, so k = 3 lands at (78, 94).
                if (n < 24) c.Star(64, 80, 22, 9, Color.White);
                else for (int k = 0; k < 4; k++) c.Star(50 + (k % 2) * 28, 66 + (k / 2) * 28, 11, 4.5f, Color.White);
                break;
        }
    });

    public static Texture2D[] Logros()
    {
        // 16 general achievements plus two for each of the eight rallies; the count must agree
        // with the ranges in Logro.
        var t = new Texture2D[32];
        for (int n = 0; n < 32; n++) t[n] = Logro(n);
        return t;
    }

    /// <summary>A locked achievement: a grey medal with a padlock.</summary>
    public static Texture2D LogroVacio() => Pintar("logro_vacio", c =>
    {
        c.Disc(64, 80, 44, Color.FromBytes(0x4a, 0x50, 0x59));
        c.Ring(64, 80, 44, 4, Color.FromBytes(0x7d, 0x86, 0x92));
        c.Ring(64, 70, 14, 6, Color.FromBytes(0x9a, 0xa2, 0xad));
        // The body has the shackle's colour and covers its lower part, leaving an arch above y =
        // 72.
        c.RoundedRect(44, 72, 40, 30, 6, Color.FromBytes(0x9a, 0xa2, 0xad));
    });

    /// <summary>A headquarters tile: a small white block, coloured by its state.</summary>
    public static Texture2D Casilla() => Pintar("casilla", c => c.RoundedRect(2, 2, 28, 60, 6, Color.White), 32, 64);

    /// <summary>A skill bar: a white strip with rounded ends (tinted by the scene).</summary>
    public static Texture2D Barra() => Pintar("barra", c => c.RoundedRect(1, 1, 126, 14, 7, Color.White), 128, 16);

    /// <summary>The achievement chime: three rising bell notes, 0.9 s.</summary>
    public static AudioClip SonidoLogro() => sonidoLogro ??= Synth.Clip("logro", 0.9f, t =>
    {
        float s = 0f;
        float[] notas = [1046.5f, 1318.5f, 1568f];
        for (int k = 0; k < 3; k++)
        {
            float tk = t - k * 0.12f;
            // Notes start 0.12 s apart and ring on over each other, each with a softer octave. The
            // test is needed because Envelope does not stop at zero: at t = 0 the second note
            // would get -0.12 / 0.004 = -30.
            if (tk > 0) s += (Synth.Sine(tk, notas[k]) * 0.5f + Synth.Sine(tk, notas[k] * 2f) * 0.2f) * Synth.Envelope(tk, 0.004f, 0.3f);
        }
        // When the third note peaks, the three envelopes add up to about 2.12, so the sum stays
        // under 2.12 * 0.7 * 0.6 = 0.89 and does not reach the clamp in Synth.Clip.
        return s * 0.6f;
    });

    /// <summary>The purchase: a short rising two-tone, 0.35 s.</summary>
    public static AudioClip SonidoCompra() => sonidoCompra ??= Synth.Clip("comprar_mejora", 0.35f, t =>
        (Synth.Sine(t, t < 0.12f ? 660f : 990f) * 0.6f + Synth.Square(t, t < 0.12f ? 330f : 495f) * 0.08f) * Synth.Envelope(t % 0.12f, 0.003f, 0.08f) * 0.7f);

    private static void Bandera(Canvas c, bool grande)
    {
        c.Line(48, 104, 48, 56, 5, I);
        for (int y = 0; y < 3; y++)
            for (int x = 0; x < 4; x++)
                c.FillRect(50 + x * 8, 56 + y * 8, 8, 8, (x + y) % 2 == 0 ? Color.White : Color.Black);
        if (grande) c.Star(84, 96, 9, 4, Paleta.Acento);
    }

    /// <summary>
    /// Logro passes n - 12, so 1 is a plain cup, 2 adds a central dot and 3 adds one on either
    /// side.
    /// </summary>
    private static void Copa(Canvas c, int estrellas)
    {
        c.RoundedRect(48, 58, 32, 26, 10, Color.White);
        c.FillRect(60, 84, 8, 10, Color.White);
        c.FillRect(50, 94, 28, 6, Color.White);
        if (estrellas > 1) c.Disc(64, 70, 5, Paleta.Acento);
        if (estrellas > 2) { c.Disc(54, 70, 3, Paleta.Acento); c.Disc(74, 70, 3, Paleta.Acento); }
    }
}
