using Tramo.Engine;

namespace Tramo.Game.State;

/// <summary>
/// The game's only door to the engine's preference store: every stored key of the career and of
/// the settings is read and written here. Reads take the default when the key holds no value of
/// that type; writes are seen at once by every later read (the engine saves them to disk).
/// The store is looked up on every call, so a test that swaps the current store is seen at once.
/// </summary>
public static class AlmacenPreferencias
{
    private static PreferenceStore Almacen => PreferenceStore.Current;

    /// <summary>The store in use, to tell whether it has been replaced since values were read from it.</summary>
    internal static object Actual => PreferenceStore.Current;

    public static int GetInt(string clave, int por_defecto = 0) => Almacen.GetInt(clave, por_defecto);

    public static void SetInt(string clave, int valor) => Almacen.SetInt(clave, valor);

    public static float GetFloat(string clave, float por_defecto = 0f) => Almacen.GetFloat(clave, por_defecto);

    public static void SetFloat(string clave, float valor) => Almacen.SetFloat(clave, valor);

    public static string GetString(string clave, string por_defecto = "") => Almacen.GetString(clave, por_defecto);

    public static void SetString(string clave, string valor) => Almacen.SetString(clave, valor);

    public static bool HasKey(string clave) => Almacen.HasKey(clave);

    public static void DeleteKey(string clave) => Almacen.DeleteKey(clave);

    /// <summary>Makes room in the store for <paramref name="claves"/> keys written later for the first time, so that writing them allocates nothing.</summary>
    public static void HacerSitio(int claves) => Almacen.MakeRoom(claves);

    /// <summary>
    /// Keeps every write from now on off the disk until the next scene has loaded and run its
    /// first frame, so a change begun in one scene and finished in the next is saved whole or not at all.
    /// </summary>
    public static void RetenerHastaSiguienteEscena() => Almacen.HoldUntilSceneLoad();
}
