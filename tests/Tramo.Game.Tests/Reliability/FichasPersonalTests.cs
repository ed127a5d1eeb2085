using Tramo.Engine;
using Tramo.Game.Scenes;
using Tramo.Game.State;
using Tramo.Game.Team;
using Tramo.Game.Tests.Team;
using Xunit;

namespace Tramo.Game.Tests.Reliability;

/// <summary>The hiring screens' fillers: every candidate's card, hired panel and confirmation panel tell the same story.</summary>
public class FichasPersonalTests
{
    public static TheoryData<string, TipoElementoContratado> Escenas() => new()
    {
        { EscenaContratacion.Pilotos, TipoElementoContratado.piloto },
        { EscenaContratacion.Copilotos, TipoElementoContratado.copiloto },
        { EscenaContratacion.Ingenieros, TipoElementoContratado.ingeniero },
    };

    private static readonly string[] Paneles = ["Carta", "Contratado", "Validacion"];

    [Theory]
    [MemberData(nameof(Escenas))]
    public void Every_candidate_shows_the_same_name_face_skills_and_improvements_on_its_three_panels(string escena, TipoElementoContratado rol)
    {
        using var f = new EquipoFixture();
        f.Abrir(escena);
        var nombres = TablasPersonal.Nombres(rol);
        var caras = new HashSet<Texture2D?>();
        var m = EquipoFixture.Buscar<AsignadorIconosMejorasPersonal>();
        Texture2D?[] mejoras = rol switch
        {
            TipoElementoContratado.piloto => [m.icono_velocidad_maxima, m.icono_toma_de_curvas, m.icono_desgaste_neumaticos, m.icono_integridad_vehiculo],
            TipoElementoContratado.copiloto => [m.icono_velocidad_maxima, m.icono_toma_de_curvas, m.icono_toma_decisiones, m.icono_estabilidad_vehiculo],
            _ => [m.icono_i_mas_d, m.icono_mecanica, m.icono_aerodinamica, m.icono_fiabilidad],
        };
        Assert.Equal(4, mejoras.Distinct().Count());

        for (int i = 0; i < 9; i++)
        {
            Assert.Equal(nombres[i], f.Texto("Nombre" + i).Text);
            Assert.Equal(nombres[i], f.Texto("NombreContratado" + i).Text);
            Assert.Equal(nombres[i], f.Texto("NombreValidacion" + i).Text);

            var cara = f.Imagen("Cara" + i).Texture;
            Assert.NotNull(cara);
            Assert.Same(cara, f.Imagen("CaraContratado" + i).Texture);
            Assert.Same(cara, f.Imagen("CaraValidacion" + i).Texture);
            caras.Add(cara);

            for (int k = 0; k < 3; k++)
            {
                float valor = TablasPersonal.Habilidad(rol, k)[i];
                foreach (var n in Paneles)
                {
                    Assert.Equal(FormatoEquipo.Decimal(valor), f.Texto($"ValorBarra{k}_{n}{i}").Text);
                    Assert.Equal(valor * 0.1f * f.Imagen($"FondoBarra{k}_{n}{i}").PixelInset.Width, f.Imagen($"Barra{k}_{n}{i}").PixelInset.Width, 2);
                }
            }

            for (int k = 0; k < 4; k++)
            {
                Assert.Same(mejoras[k], f.Imagen($"IconoMejora{k}Contratado{i}").Texture);
                Assert.Same(mejoras[k], f.Imagen($"IconoMejora{k}Validacion{i}").Texture);
            }
        }
        Assert.Equal(9, caras.Count);
    }
}
