// A stock client with its default options, on the address given: it emits what each line of its input names,
// ["event", "text"], and writes what happens as a line of JSON, {"event": ..., "data": ...}.
const { io } = require("socket.io-client");
const readline = require("readline");

const socket = io(process.argv[2], { reconnectionDelay: 200, reconnectionDelayMax: 1000 });
const tell = (event, data) => console.log(JSON.stringify({ event, data }));

socket.io.on("open", () => {
    tell("open", socket.io.engine.transport.name);
    socket.io.engine.once("upgrade", transport => tell("upgrade", transport.name));
});
socket.on("connect", () => tell("connect", socket.io.engine.transport.name));
socket.on("disconnect", reason => tell("disconnect", reason));
socket.on("connect_error", error => tell("connect_error", error.message));
socket.io.on("ping", () => tell("ping"));
socket.onAny((event, data) => tell(event, data));

readline.createInterface({ input: process.stdin })
    .on("line", line => socket.emit(...JSON.parse(line)))
    .on("close", () => process.exit(0));
