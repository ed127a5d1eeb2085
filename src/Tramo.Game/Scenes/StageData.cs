using System.Numerics;
using Tramo.Game.Art.Race;
using Tramo.Game.State;

namespace Tramo.Game.Scenes;

/// <summary>
/// The data of one stage scene: name, rally, surface and its route, made from the stage number
/// alone, so the same stage always has the same road. The route is flat at the cars' height
/// (0.6), mixes straights with gentle, medium and sharp bends, and carries exactly five
/// checkpoints and one stage end.
/// </summary>
public sealed class StageData
{
    public const float AlturaCoches = 0.6f;

    private StageData(int etapa)
    {
        Etapa = etapa;
        Rally = etapa / 4;
        Nombre = VariablesGlobales.array_nombres_escenas_etapas[etapa];
        Terreno = VariablesGlobales.GetTerrenoEtapa(etapa);
        Pais = ArteEscenario.Paises[Rally];
        Semilla = 1000 + etapa * 7919;
        CrearRuta();
    }

    /// <summary>A stage with a given route (a small route for checking the race against known distances).</summary>
    internal StageData(string nombre, int etapa, Vector3 inicio, Vector3[] puntos, int[] puntosDeControl)
    {
        Etapa = etapa;
        Rally = etapa / 4;
        Nombre = nombre;
        Terreno = VariablesGlobales.GetTerrenoEtapa(etapa);
        Pais = ArteEscenario.Paises[Rally];
        Semilla = 1000 + etapa * 7919;
        PuntoInicio = inicio;
        Puntos = puntos;
        PuntosDeControl = puntosDeControl;
        for (int i = 0; i < puntos.Length - 1; i++) Longitud += Vector3.Distance(puntos[i], puntos[i + 1]);
    }

    public int Etapa { get; }
    public int Rally { get; }
    public string Nombre { get; }
    public TipoTerreno Terreno { get; }
    public PaisRally Pais { get; }
    public int Semilla { get; }

    /// <summary>The start point, on the road 50 m before the first waypoint, facing it.</summary>
    public Vector3 PuntoInicio { get; private set; }
    public Vector3[] Puntos { get; private set; } = [];
    public int[] PuntosDeControl { get; private set; } = [];
    public float Longitud { get; private set; }

    /// <summary>Objects of the roadside vegetation on each side of the road (an even number, at least 12).</summary>
    public int ObjetosVegetacionPorLado { get; init; } = 24;

    private static readonly StageData?[] cache = new StageData?[32];

    public static StageData De(int etapa) => cache[etapa] ??= new StageData(etapa);

    /// <summary>Stage number of a stage scene name, or -1.</summary>
    public static int EtapaDeEscena(string nombre) => VariablesGlobales.array_nombres_escenas_etapas.IndexOf(nombre);

    private void CrearRuta()
    {
        var rnd = new Aleatorio(Semilla);
        float objetivo = 6500f + rnd.Rango(0f, 4000f);
        var puntos = new List<Vector3>();
        float rumbo = rnd.Rango(-30f, 30f);
        var p = new Vector3(0, AlturaCoches, 0);
        var dir0 = Direccion(rumbo);
        PuntoInicio = p - dir0 * 50f;
        float longitud = 0;
        puntos.Add(p);
        // A straight run from the start line.
        for (int i = 0; i < 3; i++) Avanzar(ref p, rumbo, 60f, puntos, ref longitud);

        float rumboMedio = rumbo;
        while (longitud < objetivo || puntos.Count < 40)
        {
            int tipo = rnd.Entero(0, 10);
            int n; float giroMin, giroMax, paso;
            if (tipo < 3) { n = rnd.Entero(3, 7); giroMin = 0; giroMax = 4; paso = rnd.Rango(65f, 80f); }
            else if (tipo < 6) { n = rnd.Entero(2, 5); giroMin = 8; giroMax = 18; paso = rnd.Rango(55f, 70f); }
            else if (tipo < 8) { n = rnd.Entero(2, 4); giroMin = 20; giroMax = 30; paso = rnd.Rango(48f, 60f); }
            else { n = rnd.Entero(1, 3); giroMin = 35; giroMax = 60; paso = rnd.Rango(40f, 50f); }
            float lado = rnd.Entero(0, 2) == 0 ? -1f : 1f;
            // Keep the road wandering about one general heading, so it never doubles back over itself.
            float desvio = rumbo - rumboMedio;
            if (desvio > 70f) lado = -1f; else if (desvio < -70f) lado = 1f;
            for (int i = 0; i < n; i++)
            {
                float giro = rnd.Rango(giroMin, giroMax) * lado;
                if (MathF.Abs(rumbo + giro - rumboMedio) > 110f) giro = -giro;
                rumbo += giro;
                Avanzar(ref p, rumbo, paso, puntos, ref longitud);
            }
        }
        // A straight run into the stage end.
        for (int i = 0; i < 2; i++) Avanzar(ref p, rumbo, 60f, puntos, ref longitud);

        Puntos = puntos.ToArray();
        Longitud = longitud;
        PuntosDeControl = new int[5];
        float acumulada = 0; int k = 0;
        for (int i = 0; i < Puntos.Length - 1 && k < 5; i++)
        {
            if (acumulada >= longitud * (k + 1) / 6f && i > 0) PuntosDeControl[k++] = i;
            acumulada += Vector3.Distance(Puntos[i], Puntos[i + 1]);
        }
    }

    private static void Avanzar(ref Vector3 p, float rumbo, float paso, List<Vector3> puntos, ref float longitud)
    {
        p += Direccion(rumbo) * paso;
        puntos.Add(p);
        longitud += paso;
    }

    /// <summary>A horizontal direction for a heading in degrees (0 along +z, positive turning right).</summary>
    public static Vector3 Direccion(float rumbo)
    {
        float r = rumbo * MathF.PI / 180f;
        return new Vector3(MathF.Sin(r), 0, MathF.Cos(r));
    }

    /// <summary>The scenery's own random source (independent of the race's), one per stage.</summary>
    internal sealed class Aleatorio(int semilla)
    {
        private uint s = (uint)semilla * 2654435761u ^ 0x9E3779B9u;

        public uint Siguiente()
        {
            s ^= s << 13; s ^= s >> 17; s ^= s << 5;
            return s;
        }

        public float Valor => (Siguiente() & 0xFFFFFF) / (float)0x1000000;
        public float Rango(float a, float b) => a + (b - a) * Valor;
        public int Entero(int a, int b) => a + (int)(Siguiente() % (uint)(b - a));
    }
}
