using System.Reflection;
using Tramo.Engine;

namespace Tramo.Game.Tests.Text;

/// <summary>
/// A small scene that carries one text setter and a label for each of its label fields (and
/// <see cref="LongitudListas"/> labels for each list of labels). Every other label (the first included) sits inside a
/// panel that starts inactive, as many screens' panels do.
/// </summary>
internal sealed class EscenaDeEtiquetas<T> where T : Component, new()
{
    public const string Nombre = "EscenaDeEtiquetas";
    public const int LongitudListas = 34;

    private readonly Dictionary<string, GuiText> etiquetas = new();
    private readonly HeadlessHost host;

    public T Setter { get; private set; } = null!;

    /// <summary>Every label of the scene by its field name ("campo" or "campo[i]").</summary>
    public IReadOnlyDictionary<string, GuiText> Etiquetas => etiquetas;

    /// <param name="configurar">Designer values set on the setter before the scene starts.</param>
    /// <param name="sinAsignar">List fields left unset.</param>
    public EscenaDeEtiquetas(HeadlessHost host, Action<T>? configurar = null, params string[] sinAsignar)
    {
        this.host = host;
        host.RegisterScene(Nombre, () =>
        {
            etiquetas.Clear();
            var panel = new GameObject("panel_oculto");
            panel.SetActive(false);
            var setter = new T();
            int n = 0;
            GuiText Etiqueta(string nombre)
            {
                var go = (n++ % 2 == 0) ? new GameObject(nombre, panel.Transform) : new GameObject(nombre);
                var label = go.AddComponent<GuiText>();
                etiquetas[nombre] = label;
                return label;
            }
            foreach (var f in typeof(T).GetFields(BindingFlags.Public | BindingFlags.Instance))
            {
                if (f.FieldType == typeof(GuiText)) f.SetValue(setter, Etiqueta(f.Name));
                else if (f.FieldType == typeof(GuiText[]))
                {
                    if (sinAsignar.Contains(f.Name)) { f.SetValue(setter, null); continue; }
                    var lista = new GuiText[LongitudListas];
                    for (int i = 0; i < lista.Length; i++) lista[i] = Etiqueta($"{f.Name}[{i}]");
                    f.SetValue(setter, lista);
                }
            }
            configurar?.Invoke(setter);
            Setter = new GameObject("textos").AddComponent(setter);
        });
        host.LoadScene(Nombre);
    }

    /// <summary>Enters the screen again: a fresh scene whose setter runs before its first frame.</summary>
    public void Recargar() => host.LoadScene(Nombre);

    public string Texto(string etiqueta) => etiquetas[etiqueta].Text;
}
