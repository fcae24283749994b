// A stock server on a free port of this machine, which it writes out. It answers every event with "echo", whose text is
// {"event": ..., "data": ...}, and pings often, so that a client that doesn't answer its pings is soon let go.
const { createServer } = require("http");
const { Server } = require("socket.io");

const http = createServer();
new Server(http, { pingInterval: 300, pingTimeout: 300 }).on("connection", socket =>
    socket.onAny((event, data) => socket.emit("echo", JSON.stringify({ event, data }))));
http.listen(0, "127.0.0.1", () => console.log(http.address().port));
process.stdin.on("end", () => process.exit(0)).resume();
