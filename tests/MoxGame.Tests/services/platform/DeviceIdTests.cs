/*
 * Checks how the device ids are looked up through the simulated Android plug-in, both when it
 * answers and when it does not. Install must come first, as it sets up the phone and the scene
 * object that receives the plug-in's message. LookUp then asks, lets game time pass and insists on
 * exactly one answer.
 */
using MoxGame.Data;
using MoxGame.Phone;

namespace MoxGame.Tests;

public class DeviceIdTests
{
    /// <summary>
    /// From API level 29 on, Android keeps the IMEI from ordinary apps, so there the stored value
    /// is expected to be empty.
    /// </summary>
    [Theory]
    [InlineData(25, 15)]
    [InlineData(28, 15)]
    [InlineData(29, 0)]
    public void The_ids_are_stored_and_stay_the_same(int apiLevel, int imeiLength) => Stage.Run(
        imeiLength,
        static (stage, imeiLength) =>
        {
            Install();
            var (error, id) = LookUp(stage);
            var first = (id, EquipmentParametersData.Meid, EquipmentParametersData.Imei1);
            Assert.Null(error);
            Assert.Equal(EquipmentParametersData.Oaid, id);
            Assert.Equal(14, EquipmentParametersData.Meid.Length);
            Assert.Equal(imeiLength, EquipmentParametersData.Imei1.Length);
            Assert.Equal(imeiLength, EquipmentParametersData.Imei2.Length);
            // A second lookup has to give the same three values as the first.
            Assert.Equal(first, (LookUp(stage).Id, EquipmentParametersData.Meid, EquipmentParametersData.Imei1));
        },
        $$$"""{"phone":{"apiLevel":{{{apiLevel}}}}}""");

    [Theory]
    [InlineData(1008612, "不支持的设备")]
    [InlineData(0, "unknow err.")]
    [InlineData(1008614, "unknow error.")]
    public void A_plug_in_that_refuses_or_stays_silent_ends_the_lookup(int code, string message) =>
        Stage.Run((code, message), static (stage, test) =>
        {
            Install();
            JavaRuntime.Define("com.game.androidplugin.OAIDHelper", new SilentPlugIn(test.code));
            Assert.Equal((test.message, Device.UniqueId), LookUp(stage));

            // With the wait inside LookUp, 11.5 seconds have passed since the request. An id that
            // arrives now must not be stored any more.
            stage.Wait(6.Seconds());
            DeviceIDHelperObject.Inst?.onOAIDRecv("too late");
            Assert.Equal("", EquipmentParametersData.Oaid);
        });

    private static void Install()
    {
        SimulatedPhone.Install();
        new SceneObject("ReceivingAndroidMessagesObj").AddComponent<DeviceIDHelperObject>();
    }

    private static (string? Error, string Id) LookUp(Stage stage)
    {
        var answers = new List<(string?, string)>();
        DeviceIDHelper.inst.getDeviceID((error, ids) => answers.Add((error?.Message, Assert.Single(ids))));
        // This must outlast the lookup's own time limit, or a silent plug-in would leave the list
        // empty. Single then also catches a callback that came twice.
        stage.Wait(5.5.Seconds());
        return Assert.Single(answers);
    }

    /// <summary>
    /// Returns the given code at once and never sends the message that would bring an id.
    /// </summary>
    private sealed class SilentPlugIn(int code)
    {
        public SilentPlugIn inst() => this;

        public int GetDeviceID(object activity, string objectName, string method) => code;
    }
}
