namespace Tramo.Game.State;

/// <summary>Surface of a stage.</summary>
public enum TipoTerreno
{
    asfalto = 0,
    tierra = 1,
    nieve = 2,
}

/// <summary>Weather of a stage.</summary>
public enum Clima
{
    soleado = 0,
    lluvioso = 1,
}

/// <summary>Tyre compounds, for every surface and weather.</summary>
public enum TipoNeumatico
{
    asfalto_superblando = 0,
    asfalto_blando = 1,
    asfalto_medio = 2,
    tierra_superblando = 3,
    tierra_blando = 4,
    tierra_medio = 5,
    nieve_polvo = 6,
    asfalto_duro = 7,
    asfalto_lluvia_intermedio = 8,
    asfalto_lluvia_extrema = 9,
    tierra_duro = 10,
    tierra_lluvia_intermedio = 11,
    tierra_lluvia_extrema = 12,
    nieve_hielo = 13,
}

/// <summary>Engine map chosen for a stage.</summary>
public enum TipoMapaMotor
{
    conservador = 0,
    equilibrado = 1,
    apretar = 2,
}

/// <summary>Gearing chosen for a stage.</summary>
public enum TipoReglajesTransmision
{
    recta = 0,
    equilibrado = 1,
    curvas = 2,
}

/// <summary>Side of the turn at a waypoint.</summary>
public enum TipoCurva
{
    derecha = 0,
    izquierda = 1,
}

/// <summary>Kind of co-driver message.</summary>
public enum TipoMensajeCopiloto
{
    neumatico = 0,
    gasolina = 1,
    adelantamiento = 2,
}

/// <summary>Improvement categories of the car, in the order of their stored key families.</summary>
public enum TipoMejoraCoche
{
    motor = 0,
    transmision = 1,
    neumaticos = 2,
    suspension = 3,
    aerodinamica = 4,
    gasolina = 5,
    escape = 6,
    frenos = 7,
}

/// <summary>Staff roles that can be hired.</summary>
public enum TipoElementoContratado
{
    piloto = 0,
    copiloto = 1,
    ingeniero = 2,
}

/// <summary>Configuration panels of the car development screen.</summary>
public enum TipoPanelConfiguracionCoche
{
    mantenimiento = 0,
    reglajes_marchas = 1,
    ajustes_suspension = 2,
    ajustes_frenos = 3,
}
