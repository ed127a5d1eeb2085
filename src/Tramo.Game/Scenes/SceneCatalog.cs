using Tramo.Engine;

namespace Tramo.Game.Scenes;

/// <summary>Every screen of the game, registered by its exact scene name.</summary>
public static class SceneCatalog
{
    /// <summary>The scene the executable opens first.</summary>
    public const string FirstScene = "EscenaPresentacion";

    /// <summary>
    /// The smallest window the game lets the player make: every text stays at least 10 px high
    /// in it (fonts follow the width; the calendar's labels also follow the height).
    /// </summary>
    public const int AnchoMinimoVentana = 1024, AltoMinimoVentana = 640;

    public static void RegisterAll(World world)
    {
        StageScene.RegistrarTodas(world);

        // Start-up, options, main menu and the intermediate screen.
        world.RegisterScene(EscenaPresentacion.Nombre, EscenaPresentacion.Construir);
        world.RegisterScene(EscenaOpciones.Nombre, EscenaOpciones.Construir);
        world.RegisterScene(EscenaMenuPrincipal.Nombre, EscenaMenuPrincipal.Construir);
        world.RegisterScene(EscenaIntermedia.Nombre, EscenaIntermedia.Construir);

        // Car development: the hub, the eight improvement screens and the technical advances.
        world.RegisterScene(EscenaDesarrolloCoche.Nombre, EscenaDesarrolloCoche.Construir);
        EscenaMejoras.RegistrarTodas(world);
        world.RegisterScene(EscenaAvancesTecnologicos.Nombre, EscenaAvancesTecnologicos.Construir);

        // Team management: headquarters, hiring, sponsors and achievements.
        world.RegisterScene(EscenaDesarrolloInfraestructura.Nombre, EscenaDesarrolloInfraestructura.Construir);
        world.RegisterScene(EscenaContratacion.Pilotos, EscenaContratacion.ConstruirPilotos);
        world.RegisterScene(EscenaContratacion.Copilotos, EscenaContratacion.ConstruirCopilotos);
        world.RegisterScene(EscenaContratacion.Ingenieros, EscenaContratacion.ConstruirIngenieros);
        world.RegisterScene(EscenaPatrocinadores.Nombre, EscenaPatrocinadores.Construir);
        world.RegisterScene(EscenaLogros.Nombre, EscenaLogros.Construir);

        // Career set-up, standings, calendar and the showroom.
        world.RegisterScene(EscenaConfiguracionManager.Nombre, EscenaConfiguracionManager.Construir);
        world.RegisterScene(EscenaClasificacion.Nombre, EscenaClasificacion.Construir);
        world.RegisterScene(EscenaCampeonatoRally.Nombre, EscenaCampeonatoRally.Construir);
        world.RegisterScene(EscenaShowroom.Nombre, EscenaShowroom.Construir);

        // Championship road: pre-race, stage result, championship summary, trophies.
        world.RegisterScene(EscenaPreviaPartidaBuilder.Nombre, EscenaPreviaPartidaBuilder.Construir);
        world.RegisterScene(EscenaResultadoPartidaBuilder.Nombre, EscenaResultadoPartidaBuilder.Construir);
        world.RegisterScene(EscenasTrofeosBuilder.NombreResumen, EscenasTrofeosBuilder.ConstruirResumen);
        world.RegisterScene(EscenasTrofeosBuilder.NombreTrofeos, EscenasTrofeosBuilder.ConstruirTrofeos);

        // The stage test screen: no screen leads here; it is opened by name (see the README).
        world.RegisterScene(EscenaPruebasEscenasJugables.Nombre, EscenaPruebasEscenasJugables.Construir);
    }
}
