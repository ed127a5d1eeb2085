using Tramo.Engine;

namespace Tramo.Game.Race;

/// <summary>Keeps the ten cars in race order: sorts them by distance travelled and gives each its place.</summary>
public sealed class ListaOrdenadaCoches : Component
{
    public Coche[] array_scripts_coches = [];
    public float[] array_distancias_recorridas_players = [];

    protected override void Awake()
    {
        array_distancias_recorridas_players = new float[array_scripts_coches.Length];
    }

    public Coche[] GetScriptsCochesOrdenadosPorDistancia()
    {
        OrdenarCochesPorDistanciaRecorrida();
        return array_scripts_coches;
    }

    public void OrdenarCochesPorDistanciaRecorrida()
    {
        int n = array_scripts_coches.Length;
        if (array_distancias_recorridas_players.Length != n) Awake();
        var d = array_distancias_recorridas_players;
        for (int j = 0; j < n; j++) d[j] = array_scripts_coches[j].GetDistanciaRecorrida();
        // The distances from the largest down. Ten values: sorted in place by insertion, which
        // also spares the first race of a session the runtime's sort helper it would make.
        for (int j = 1; j < n; j++)
        {
            float v = d[j];
            int i = j - 1;
            for (; i >= 0 && d[i] < v; i--) d[i + 1] = d[i];
            d[i + 1] = v;
        }

        for (int k = 0; k < n; k++)
        {
            int slot = -1;
            for (int j = 0; j < n; j++)
                if (array_scripts_coches[j].GetDistanciaRecorrida() == d[k]) { slot = j; break; }
            if (slot < 0) continue;
            var coche = array_scripts_coches[slot];
            if (coche.GetPosicion() == k && coche.GetEtapaCompletada()) continue;
            if (slot != k) (array_scripts_coches[slot], array_scripts_coches[k]) = (array_scripts_coches[k], array_scripts_coches[slot]);
        }
        for (int j = 0; j < n; j++) array_scripts_coches[j].SetPosicion(j);
    }
}
